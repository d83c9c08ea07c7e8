using System.Numerics;

namespace Rollway.Desktop;

/// <summary>
/// The game's screen inside the window: the largest rectangle of the game's aspect, centred, with bars
/// on the other sides. X, Y are window pixels from the top left.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int ReferenceWidth = 720;
    public const int ReferenceHeight = 1280;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        // Whichever side limits the fit keeps its full length.
        int width = windowWidth, height = (int)MathF.Round(windowWidth * (float)ReferenceHeight / ReferenceWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(windowHeight * (float)ReferenceWidth / ReferenceHeight);
        }

        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (top-left origin, y down) as a game screen point (bottom-left origin, y up).</summary>
    public Vector2 ToScreen(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    /// <summary>A game screen point (bottom-left origin, y up) as a window point (top-left origin, y down).</summary>
    public Vector2 ToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);
}
