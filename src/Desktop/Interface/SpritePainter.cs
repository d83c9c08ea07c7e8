using System.Numerics;
using Raylib_cs;

namespace Rollway.Desktop.Interface;

/// <summary>
/// Paints the named pictures an image can show, filling a window rectangle: "star", "circle", "lock",
/// "arrow_left", "arrow_right", a plain rectangle for none, a rounded panel for any other name, and on
/// "piece_" + a piece's tag ("piece_move_box", "piece_tag_direction", ...) a small picture of that piece.
/// </summary>
internal sealed class SpritePainter
{
    private readonly Vector2[] _starPoints = new Vector2[12];

    /// <param name="pixelsPerUnit">Window pixels per canvas unit, for corner radii that look the same at any size.</param>
    public void Paint(string? sprite, Rectangle r, Raylib_cs.Color color, float pixelsPerUnit)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        switch (sprite)
        {
            case null:
            case "":
                Raylib.DrawRectangleRec(r, color);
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
            default:
                Panel(r, color, 18f * pixelsPerUnit);
                if (sprite.StartsWith("piece_", StringComparison.Ordinal)) PieceIcon(sprite["piece_".Length..], r);
                break;
        }
    }

    private static readonly Raylib_cs.Color IconColor = new(70, 86, 120, 255);

    /// <summary>A small picture of a palette entry's piece, drawn over its panel a little above the centre.</summary>
    private static void PieceIcon(string piece, Rectangle r)
    {
        float s = MathF.Min(r.Width, r.Height) * 0.42f;
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height * 0.42f);
        switch (piece)
        {
            case "move_box":
                Raylib.DrawRectangleRec(new Rectangle(c.X - s / 2, c.Y - s / 2, s, s), IconColor);
                break;
            case "move_bridge":
                Raylib.DrawRectangleRec(new Rectangle(c.X - s / 2, c.Y - s / 6, s, s / 3), IconColor);
                break;
            case "move_up_down":
                Raylib.DrawTriangle(new Vector2(c.X + s / 2, c.Y - s / 2), new Vector2(c.X - s / 2, c.Y + s / 2), new Vector2(c.X + s / 2, c.Y + s / 2), IconColor);
                break;
            case "tag_direction":
                Arrow(new Rectangle(c.X - s / 2, c.Y - s / 2, s, s), IconColor, pointsRight: true);
                break;
            case "tag_jump":
                Raylib.DrawTriangle(new Vector2(c.X, c.Y - s / 2), new Vector2(c.X - s / 2, c.Y + s / 2), new Vector2(c.X + s / 2, c.Y + s / 2), IconColor);
                break;
            case "tag_hp":
                Raylib.DrawRectangleRec(new Rectangle(c.X - s / 2, c.Y - s / 8, s, s / 4), IconColor);
                Raylib.DrawRectangleRec(new Rectangle(c.X - s / 8, c.Y - s / 2, s / 4, s), IconColor);
                break;
            case "tag_mp":
                Raylib.DrawTriangle(new Vector2(c.X, c.Y - s / 2), new Vector2(c.X - s / 2, c.Y), new Vector2(c.X + s / 2, c.Y), IconColor);
                Raylib.DrawTriangle(new Vector2(c.X - s / 2, c.Y), new Vector2(c.X, c.Y + s / 2), new Vector2(c.X + s / 2, c.Y), IconColor);
                break;
            case "tag_landing":
                Raylib.DrawRectangleRec(new Rectangle(c.X - s / 2, c.Y + s / 4, s, s / 5), IconColor);
                Raylib.DrawCircleV(new Vector2(c.X, c.Y - s / 8), s / 4, IconColor);
                break;
        }
    }

    /// <summary>A rectangle with round corners of about <paramref name="radius"/> pixels.</summary>
    public static void Panel(Rectangle r, Raylib_cs.Color color, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, 8, color);
    }

    private void Star(Rectangle r, Raylib_cs.Color color)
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
        var hole = new Raylib_cs.Color((byte)(color.R / 3), (byte)(color.G / 3), (byte)(color.B / 3), color.A);
        Raylib.DrawCircleV(new Vector2(centre.X, body.Y + body.Height * 0.4f), size * 0.07f, hole);
        Raylib.DrawRectangleRec(new Rectangle(centre.X - size * 0.03f, body.Y + body.Height * 0.4f, size * 0.06f, body.Height * 0.35f), hole);
    }

    private static void Arrow(Rectangle r, Raylib_cs.Color color, bool pointsRight)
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
