namespace Rollway.Engine.UI;

/// <summary>
/// A picture filling its rectangle: <see cref="Sprite"/> names a look the host knows ("panel", "button",
/// "star", "lock", ...), none means a plain rectangle; <see cref="Graphic.Color"/> tints it. Takes pointer hits by default.
/// </summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    public string? Sprite { get; set; }
}
