namespace Rollway.Engine.UI;

/// <summary>
/// A picture filling its rectangle: <see cref="Sprite"/> names a look the host knows ("panel", "button",
/// "star", "lock", ...), none means a plain rectangle; <see cref="Graphic.Color"/> tints it. An <see cref="Icon"/>,
/// when set, is drawn over it in its own colours, a little above the middle so a label fits below. Takes pointer
/// hits by default.
/// </summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    public string? Sprite { get; set; }

    public Icon? Icon { get; set; }
}
