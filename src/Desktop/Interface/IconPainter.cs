/*
 * Draws small symbolic pictures from plain raylib shapes, with no image files. Paint derives one
 * square from the image's rectangle, and both the body and the mark are laid out from its centre
 * and side, so they stay aligned at any size. The mark is drawn second, on top of the body. Stars
 * and arrows are borrowed from SpritePainter, and some shapes rely on the caller having turned
 * backface culling off.
 */
using System.Numerics;
using Raylib_cs;
using Rollway.Desktop.Rendering;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Desktop.Interface;

/// <summary>
/// Paints an <see cref="Icon"/> over its image: the body shape, then the mark, in a square a little above the
/// image's middle so a label fits below it.
/// </summary>
internal sealed class IconPainter
{
    private readonly SpritePainter _sprites;

    public IconPainter(SpritePainter sprites) => _sprites = sprites;

    public void Paint(Icon icon, Rectangle r)
    {
        // The shorter side sets the size, so the icon stays square: an image of 100 by 200 gives a
        // side of 42, centred 50 across and 84 down.
        float s = MathF.Min(r.Width, r.Height) * 0.42f;
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height * 0.42f);
        Body(icon.Shape, c, s, Colors.ToRaylib(icon.Color));
        PaintMark(icon.Mark, c, s, Colors.ToRaylib(icon.MarkColor));
    }

    private void Body(Shape shape, Vector2 c, float s, Raylib_cs.Color color)
    {
        var square = new Rectangle(c.X - s / 2, c.Y - s / 2, s, s);
        switch (shape)
        {
            case Shape.Box:
            case Shape.Quad:
                Raylib.DrawRectangleRec(square, color);
                break;
            case Shape.Slab:
                // A third of the square's height, centred on the same point as the other bodies.
                Raylib.DrawRectangleRec(new Rectangle(c.X - s / 2, c.Y - s / 6, s, s / 3), color);
                break;
            case Shape.Ramp:
                // A right triangle with its square corner at bottom right, so the slope climbs to
                // the right.
                Raylib.DrawTriangle(new Vector2(c.X + s / 2, c.Y - s / 2), new Vector2(c.X - s / 2, c.Y + s / 2), new Vector2(c.X + s / 2, c.Y + s / 2), color);
                break;
            case Shape.Sphere:
                Raylib.DrawCircleV(c, s / 2, color);
                break;
            case Shape.Star:
                _sprites.Star(square, color);
                break;
            case Shape.Tile: // lies flat: only its mark shows
                break;
        }
    }

    private static void PaintMark(Mark mark, Vector2 c, float s, Raylib_cs.Color color)
    {
        switch (mark)
        {
            case Mark.Arrow:
                SpritePainter.Arrow(new Rectangle(c.X - s / 2, c.Y - s / 2, s, s), color, pointsRight: true);
                break;
            case Mark.Plus:
                Raylib.DrawRectangleRec(new Rectangle(c.X - s / 2, c.Y - s / 8, s, s / 4), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - s / 8, c.Y - s / 2, s / 4, s), color);
                break;
            case Mark.Diamond:
                // The upper and lower halves share the level diagonal.
                Raylib.DrawTriangle(new Vector2(c.X, c.Y - s / 2), new Vector2(c.X - s / 2, c.Y), new Vector2(c.X + s / 2, c.Y), color);
                Raylib.DrawTriangle(new Vector2(c.X - s / 2, c.Y), new Vector2(c.X, c.Y + s / 2), new Vector2(c.X + s / 2, c.Y), color);
                break;
            case Mark.Chevrons:
                // With these offsets the pair is centred: they span -0.27 to -0.01 and 0.01 to
                // 0.27, leaving a narrow gap.
                Chevron(c, s, -0.27f, color);
                Chevron(c, s, 0.01f, color);
                break;
            case Mark.Target:
                // The inner ring stops at 0.15 of the side, so the body shows through the middle
                // as well as between the rings.
                Raylib.DrawRing(c, s * 0.38f, s / 2, 0f, 360f, 24, color);
                Raylib.DrawRing(c, s * 0.15f, s * 0.25f, 0f, 360f, 24, color);
                break;
            case Mark.DotInRing:
                Raylib.DrawRing(c, s * 0.34f, s / 2, 0f, 360f, 24, color);
                Raylib.DrawCircleV(c, s * 0.16f, color);
                break;
            case Mark.Chequer:
                // Fills 8 of 16 cells, starting with the top left; the body's colour shows in the
                // others.
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 4; j++)
                        if ((i + j) % 2 == 0)
                            Raylib.DrawRectangleRec(new Rectangle(c.X - s / 2 + i * s / 4, c.Y - s / 2 + j * s / 4, s / 4, s / 4), color);
                break;
        }
    }

    // One chevron pointing right, its back edge at x (in icon squares), as tall as the icon.
    private static void Chevron(Vector2 c, float s, float x, Raylib_cs.Color color)
    {
        // Maps a unit in which the icon is 0.6 tall to pixels, so y from -0.3 to 0.3 covers
        // exactly s. With s at 60 a unit is 100 pixels, and each chevron is 26 wide.
        Vector2 P(float px, float py) => c + new Vector2(px, py) * (s / 0.6f);
        Quad(P(x, -0.3f), P(x + 0.1f, -0.3f), P(x + 0.26f, 0f), P(x + 0.16f, 0f), color);
        Quad(P(x + 0.16f, 0f), P(x + 0.26f, 0f), P(x + 0.1f, 0.3f), P(x, 0.3f), color);
    }

    /// <summary>
    /// Splits along the diagonal from a to c, so corners must be given in order around the edge.
    /// Chevron passes them clockwise on screen, which raylib would cull; they show because
    /// CanvasRenderer.Draw turns culling off.
    /// </summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color color)
    {
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, d, color);
    }
}
