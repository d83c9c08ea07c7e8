namespace Rollway.Engine.UI;

/// <summary>The way a scrollbar runs: horizontal from left (0) to right (1), vertical from bottom (0) to top (1).</summary>
public enum ScrollAxis
{
    Horizontal,
    Vertical,
}
