using System.Numerics;
using Rollway.Desktop.E2E.Support;
using Rollway.Engine;

namespace Rollway.Desktop.E2E.Window;

/// <summary>
/// Effects of play steps as the window's pictures show them. Points and radii are fractions of the game screen
/// (x and y of its width and height, from the bottom left; radii of its width), so one rehearsal serves a window
/// of any size.
/// </summary>
internal static class ScreenProbes
{
    private const int FaceTolerance = 6;

    /// <summary>An interface element's face, at a point clear of its text, drawn in its colour.</summary>
    public static StepEffect Face(string what, Vector2 point, Color colour) =>
        new(what, (_, now) => ScreenColours.IsNear(At(now, point), colour, FaceTolerance));

    /// <summary>The piece at a spot drawn in the selection's red (with the lighter mark on top of a tag).</summary>
    public static StepEffect Selected(string what, Vector2 centre, float radius) =>
        new(what, (_, now) => IsSelectedPiece(Patch(now, centre, radius)));

    /// <summary>The selected tag at a spot turned: its mark lies elsewhere on the red than before.</summary>
    public static StepEffect Turned(string what, Vector2 centre, float radius) =>
        new(what, (before, now) =>
        {
            var was = Patch(before, centre, radius);
            var @is = Patch(now, centre, radius);
            if (!IsSelectedPiece(was) || !IsSelectedPiece(@is)) return false;
            int moved = was.Zip(@is).Count(pair => IsSelectionRed(pair.First) ? IsMark(pair.Second) : IsMark(pair.First) && IsSelectionRed(pair.Second));
            return moved >= was.Length / 10;
        });

    /// <summary>Something new at a point where nothing moves by itself (the ball appearing on the start tag).</summary>
    public static StepEffect Appeared(string what, Vector2 point) =>
        new(what, (before, now) =>
        {
            var (a, b) = (At(before, point), At(now, point));
            return Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) >= 150;
        });

    /// <summary>A spot of the screen drawn anew: a tenth of its pixels or more in another colour than before (a switch's picture).</summary>
    public static StepEffect Changed(string what, Vector2 centre, float radius) =>
        new(what, (before, now) =>
        {
            var (was, @is) = (Patch(before, centre, radius), Patch(now, centre, radius));
            return was.Zip(@is).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) >= 60) >= was.Length / 10;
        });

    /// <summary>The result scene's star at a point: drawn in its light yellow, which nothing in the play scene is.</summary>
    public static StepEffect ResultStar(Vector2 point) =>
        new("the result scene's first star", (_, now) => At(now, point) is var c && c.R > 230 && c.G > 190 && c.B < 120);

    private static (byte R, byte G, byte B) At(PngImage picture, Vector2 point)
    {
        var (x, y) = picture.PixelOf(point * new Vector2(picture.Width, picture.Height));
        return picture.At(Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
    }

    /// <summary>The pixels within a radius of a point, in one fixed order.</summary>
    private static (byte R, byte G, byte B)[] Patch(PngImage picture, Vector2 centre, float radius)
    {
        var (cx, cy) = picture.PixelOf(centre * new Vector2(picture.Width, picture.Height));
        int r = Math.Max(2, (int)(radius * picture.Width));
        var pixels = new List<(byte, byte, byte)>();
        for (int y = cy - r; y <= cy + r; y++)
            for (int x = cx - r; x <= cx + r; x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r && x >= 0 && y >= 0 && x < picture.Width && y < picture.Height)
                    pixels.Add(picture.At(x, y));
        return pixels.ToArray();
    }

    // Nearly all of it red or mark, and a good part red: a block's top or anything else is neither.
    private static bool IsSelectedPiece((byte R, byte G, byte B)[] patch) =>
        patch.Count(c => IsSelectionRed(c) || IsMark(c)) >= patch.Length * 9 / 10
        && patch.Count(IsSelectionRed) >= patch.Length / 5;

    // The selection is pure red, lit.
    private static bool IsSelectionRed((byte R, byte G, byte B) c) => c.R > 150 && c.G < 60 && c.B < 60;

    // The arrow on a tag is a light shade of the tag's colour: a pale pink on the selection's red.
    private static bool IsMark((byte R, byte G, byte B) c) => c.R > 220 && c.G > 150 && c.B > 150 && c.R - c.G > 20;
}
