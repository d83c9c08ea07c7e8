namespace Rollway.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) as raylib's bytes, and the few derived colours the host paints.</summary>
internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public static float Luminance(Engine.Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>A colour that reads on top of <paramref name="c"/>: dark on light colours, near white on dark ones.</summary>
    public static Engine.Color Contrasting(Engine.Color c) =>
        Luminance(c) > 0.55f
            ? new Engine.Color(c.R * 0.3f, c.G * 0.3f, c.B * 0.3f, c.A)
            : new Engine.Color(0.15f * c.R + 0.85f, 0.15f * c.G + 0.85f, 0.15f * c.B + 0.85f, c.A);

    public static Engine.Color Darker(Engine.Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
