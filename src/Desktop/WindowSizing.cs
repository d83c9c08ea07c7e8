namespace Rollway.Desktop;

/// <summary>The window's first size: the game's 720x1280 shown at 540x960, or smaller to fit the monitor's height.</summary>
internal static class WindowSizing
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Share of the monitor's height the window may take (title bar and panels need the rest).</summary>
    public const float MonitorShare = 0.9f;

    public static (int Width, int Height) InitialSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        int height = Math.Min(DefaultHeight, (int)(monitorHeight * MonitorShare));
        int width = height * Letterbox.ReferenceWidth / Letterbox.ReferenceHeight;
        if (width > monitorWidth)
        {
            width = monitorWidth;
            height = width * Letterbox.ReferenceHeight / Letterbox.ReferenceWidth;
        }

        return (Math.Max(90, width), Math.Max(160, height));
    }
}
