namespace Rollway.Engine;

/// <summary>The drawing surface in pixels; screen points have their origin at the bottom left, y up.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 720;
    public int Height { get; set; } = 1280;
}
