using System.Numerics;
using Raylib_cs;
using Rollway.Engine.UI;

namespace Rollway.Desktop.Interface;

/// <summary>
/// Paints the named pictures an image can show (<see cref="Known"/>), filling a window rectangle, then the image's
/// icon, if it has one. No name is a plain rectangle; a name it does not know is painted as a crossed-out box,
/// so it shows, and the renderer reports it.
/// </summary>
internal sealed class SpritePainter
{
    /// <summary>Every picture name the host can paint.</summary>
    public static readonly IReadOnlySet<string> Known = new HashSet<string>(StringComparer.Ordinal)
    {
        "background", "banner", "panel", "slider", "button", "world", "star", "circle", "lock", "arrow_left", "arrow_right", "pointer",
        SwitchGlyphs.MusicOn, SwitchGlyphs.MusicOff, SwitchGlyphs.SoundOn, SwitchGlyphs.SoundOff,
    };

    private readonly Vector2[] _starPoints = new Vector2[12];
    private readonly IconPainter _icons;

    public SpritePainter() => _icons = new IconPainter(this);

    /// <summary>Whether <paramref name="sprite"/> is a name the host paints (no name, a plain rectangle, counts).</summary>
    public static bool Knows(string? sprite) => string.IsNullOrEmpty(sprite) || Known.Contains(sprite);

    /// <param name="pixelsPerUnit">Window pixels per canvas unit, for corner radii that look the same at any size.</param>
    public void Paint(string? sprite, Icon? icon, Rectangle r, Raylib_cs.Color color, float pixelsPerUnit)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        switch (sprite)
        {
            case null:
            case "":
            case "background":
            case "banner":
                Raylib.DrawRectangleRec(r, color);
                break;
            case "panel":
            case "slider":
                Panel(r, color, 18f * pixelsPerUnit);
                break;
            case "button":
                Raised(r, color, 18f * pixelsPerUnit, pixelsPerUnit);
                break;
            case "world":
                Raised(r, color, 28f * pixelsPerUnit, pixelsPerUnit);
                break;
            case SwitchGlyphs.MusicOn:
            case SwitchGlyphs.MusicOff:
            case SwitchGlyphs.SoundOn:
            case SwitchGlyphs.SoundOff:
                Raised(r, color, 18f * pixelsPerUnit, pixelsPerUnit);
                SwitchGlyphs.Paint(sprite, r, color);
                break;
            case "star":
                Star(r, color);
                break;
            case "circle":
                Raylib.DrawEllipse((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2), r.Width / 2, r.Height / 2, color);
                break;
            case "lock":
                Lock(r, color, pixelsPerUnit);
                break;
            case "arrow_left":
                Arrow(r, color, pointsRight: false);
                break;
            case "arrow_right":
                Arrow(r, color, pointsRight: true);
                break;
            case "pointer":
                Pointer(r, color);
                break;
            default:
                Unknown(r, pixelsPerUnit);
                break;
        }
        if (icon is { } i) _icons.Paint(i, r);
    }

    /// <summary>
    /// A button face that reads on any backdrop, white on white too: the face, a band of shade along its lower edge
    /// and a darker rim round it. Drawn as one filled shape and thin strokes: filling is what a window without a
    /// graphics card pays for.
    /// </summary>
    private static void Raised(Rectangle r, Raylib_cs.Color color, float radius, float pixelsPerUnit)
    {
        float rim = MathF.Max(1f, MathF.Round(3f * pixelsPerUnit));
        Panel(r, color, radius);
        float inset = MathF.Min(radius, r.Width / 2);
        Raylib.DrawRectangleRec(new Rectangle(r.X + inset, r.Y + r.Height - 2 * rim, r.Width - 2 * inset, rim), Scaled(color, 0.86f));
        // raylib strokes outside the rectangle it is given: the one inset by the rim ends on the face's edge.
        var inner = new Rectangle(r.X + rim, r.Y + rim, r.Width - 2 * rim, r.Height - 2 * rim);
        float shorter = MathF.Min(inner.Width, inner.Height);
        if (shorter <= 0) return;
        Raylib.DrawRectangleRoundedLinesEx(inner, Math.Clamp(2f * (radius - rim) / shorter, 0f, 1f), 8, rim, Scaled(color, 0.62f));
    }

    private static void Unknown(Rectangle r, float pixelsPerUnit)
    {
        var mark = new Raylib_cs.Color(220, 0, 200, 255);
        float thick = MathF.Max(2f, 4f * pixelsPerUnit);
        Raylib.DrawRectangleLinesEx(r, thick, mark);
        Raylib.DrawLineEx(new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height), thick, mark);
        Raylib.DrawLineEx(new Vector2(r.X + r.Width, r.Y), new Vector2(r.X, r.Y + r.Height), thick, mark);
    }

    /// <summary>The colour darkened by <paramref name="k"/>, its alpha kept.</summary>
    public static Raylib_cs.Color Scaled(Raylib_cs.Color c, float k) =>
        new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    /// <summary>A rectangle with round corners of about <paramref name="radius"/> pixels.</summary>
    public static void Panel(Rectangle r, Raylib_cs.Color color, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, 8, color);
    }

    public void Star(Rectangle r, Raylib_cs.Color color)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height * 0.53f);
        float outer = MathF.Min(r.Width, r.Height) * 0.5f;
        float inner = outer * 0.42f;
        _starPoints[0] = centre;
        // From the top point round the star (window y grows downwards).
        for (int i = 0; i <= 10; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? outer : inner;
            _starPoints[i + 1] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        Raylib.DrawTriangleFan(_starPoints, _starPoints.Length, color);
    }

    // A padlock: a shackle arch over a rounded body with a keyhole.
    private static void Lock(Rectangle r, Raylib_cs.Color color, float pixelsPerUnit)
    {
        float size = MathF.Min(r.Width, r.Height);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var body = new Rectangle(centre.X - size * 0.4f, centre.Y - size * 0.05f, size * 0.8f, size * 0.55f);
        var arch = new Vector2(centre.X, body.Y);
        Raylib.DrawRing(arch, size * 0.18f, size * 0.29f, 180f, 360f, 16, color);
        Raylib.DrawRectangleRec(new Rectangle(arch.X - size * 0.29f, arch.Y - 1, size * 0.11f, size * 0.06f), color);
        Raylib.DrawRectangleRec(new Rectangle(arch.X + size * 0.18f, arch.Y - 1, size * 0.11f, size * 0.06f), color);
        Panel(body, color, 6f * pixelsPerUnit);
        var hole = Scaled(color, 1f / 3f);
        Raylib.DrawCircleV(new Vector2(centre.X, body.Y + body.Height * 0.4f), size * 0.07f, hole);
        Raylib.DrawRectangleRec(new Rectangle(centre.X - size * 0.03f, body.Y + body.Height * 0.4f, size * 0.06f, body.Height * 0.35f), hole);
    }

    // A pointer, in fractions of its rectangle from the top left: the head (tip first), then the tail; both convex.
    private static readonly Vector2[] PointerHead = { new(0f, 0f), new(0f, 0.78f), new(0.6f, 0.58f) };
    private static readonly Vector2[] PointerTail = { new(0.2f, 0.55f), new(0.38f, 1f), new(0.54f, 0.93f), new(0.36f, 0.5f) };

    private readonly Vector2[] _corners = new Vector2[4];

    /// <summary>A mouse pointer with its tip at the top left corner: the picture's colour in a dark rim.</summary>
    private void Pointer(Rectangle r, Raylib_cs.Color color)
    {
        var rim = new Raylib_cs.Color((byte)(color.R / 5), (byte)(color.G / 5), (byte)(color.B / 5), color.A);
        float border = MathF.Max(1.5f, MathF.Min(r.Width, r.Height) * 0.07f);
        Convex(r, PointerTail, rim, border);
        Convex(r, PointerHead, rim, border);
        Convex(r, PointerTail, color, 0f);
        Convex(r, PointerHead, color, 0f);
    }

    // A convex shape, its corners in fractions of the rectangle, grown outwards by a margin in pixels.
    private void Convex(Rectangle r, Vector2[] corners, Raylib_cs.Color color, float grow)
    {
        int n = corners.Length;
        var centre = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            _corners[i] = new Vector2(r.X + corners[i].X * r.Width, r.Y + corners[i].Y * r.Height);
            centre += _corners[i] / n;
        }
        for (int i = 0; i < n && grow > 0; i++) _corners[i] += Vector2.Normalize(_corners[i] - centre) * grow;
        // The canvas is drawn without back-face culling, so the corners' winding does not matter.
        for (int i = 1; i + 1 < n; i++) Raylib.DrawTriangle(_corners[0], _corners[i], _corners[i + 1], color);
    }

    public static void Arrow(Rectangle r, Raylib_cs.Color color, bool pointsRight)
    {
        float size = MathF.Min(r.Width, r.Height) * 0.8f;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float dir = pointsRight ? 1f : -1f;
        var tip = centre + new Vector2(dir * size * 0.45f, 0);
        var top = centre + new Vector2(-dir * size * 0.3f, -size * 0.45f);
        var bottom = centre + new Vector2(-dir * size * 0.3f, size * 0.45f);
        Raylib.DrawTriangle(tip, top, bottom, color);
    }
}
