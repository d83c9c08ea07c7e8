using Rollway.Engine;

namespace Rollway.Desktop.E2E.Support;

/// <summary>Comparing a picture's pixels with the engine's colours, as the window draws them in 8 bits a channel.</summary>
internal static class ScreenColours
{
    public static (byte R, byte G, byte B) ToBytes(Color c) =>
        (Rendering.Colors.ToByte(c.R), Rendering.Colors.ToByte(c.G), Rendering.Colors.ToByte(c.B));

    /// <summary>Whether every channel of the pixel lies within <paramref name="tolerance"/> of the colour's.</summary>
    public static bool IsNear((byte R, byte G, byte B) pixel, Color expected, int tolerance)
    {
        var e = ToBytes(expected);
        return Math.Abs(pixel.R - e.R) <= tolerance && Math.Abs(pixel.G - e.G) <= tolerance && Math.Abs(pixel.B - e.B) <= tolerance;
    }
}
