namespace Rollway.Engine.UI;

/// <summary>Something the host draws in its object's rectangle; a raycast target takes pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so its object and the handlers above it).</summary>
    public bool RaycastTarget { get; set; }
}
