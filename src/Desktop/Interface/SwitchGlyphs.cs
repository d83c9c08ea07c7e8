using System.Numerics;
using Raylib_cs;

namespace Rollway.Desktop.Interface;

/// <summary>
/// The pictures of the music and sound switches, painted over a button face: a pair of notes for music, a
/// speaker for sound; the off forms are struck through.
/// </summary>
internal static class SwitchGlyphs
{
    public const string MusicOn = "music_on";
    public const string MusicOff = "music_off";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";

    private static readonly Raylib_cs.Color Ink = new(45, 45, 60, 255);
    private static readonly Raylib_cs.Color Strike = new(200, 55, 55, 255);

    public static void Paint(string sprite, Rectangle r, Raylib_cs.Color face)
    {
        float size = MathF.Min(r.Width, r.Height) * 0.6f;
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // Darkened with the face, so the glyph presses and greys with its button.
        var ink = Tinted(Ink, face);
        bool music = sprite is MusicOn or MusicOff;
        if (music) Notes(c, size, ink);
        else Speaker(c, size, ink, waves: sprite == SoundOn);
        if (sprite is MusicOff or SoundOff)
        {
            var half = new Vector2(size * 0.5f, size * 0.5f);
            Raylib.DrawLineEx(c - half, c + half, MathF.Max(2f, size * 0.09f), Tinted(Strike, face));
        }
    }

    // Two eighth notes joined by a beam.
    private static void Notes(Vector2 c, float s, Raylib_cs.Color ink)
    {
        float stem = MathF.Max(2f, s * 0.07f);
        var left = new Vector2(c.X - s * 0.28f, c.Y + s * 0.3f);
        var right = new Vector2(c.X + s * 0.28f, c.Y + s * 0.22f);
        Raylib.DrawEllipse((int)left.X, (int)left.Y, s * 0.16f, s * 0.12f, ink);
        Raylib.DrawEllipse((int)right.X, (int)right.Y, s * 0.16f, s * 0.12f, ink);
        float topLeft = c.Y - s * 0.38f, topRight = c.Y - s * 0.46f;
        var leftStem = new Vector2(left.X + s * 0.13f, left.Y);
        var rightStem = new Vector2(right.X + s * 0.13f, right.Y);
        Raylib.DrawLineEx(leftStem, leftStem with { Y = topLeft }, stem, ink);
        Raylib.DrawLineEx(rightStem, rightStem with { Y = topRight }, stem, ink);
        Raylib.DrawLineEx(leftStem with { Y = topLeft }, rightStem with { Y = topRight }, s * 0.13f, ink);
    }

    // A speaker's box and cone, with two sound waves while on.
    private static void Speaker(Vector2 c, float s, Raylib_cs.Color ink, bool waves)
    {
        float x = c.X - s * 0.22f;
        Raylib.DrawRectangleRec(new Rectangle(x - s * 0.24f, c.Y - s * 0.13f, s * 0.18f, s * 0.26f), ink);
        Raylib.DrawTriangle(new Vector2(x - s * 0.08f, c.Y - s * 0.13f), new Vector2(x - s * 0.08f, c.Y + s * 0.13f), new Vector2(x + s * 0.16f, c.Y + s * 0.34f), ink);
        Raylib.DrawTriangle(new Vector2(x - s * 0.08f, c.Y - s * 0.13f), new Vector2(x + s * 0.16f, c.Y + s * 0.34f), new Vector2(x + s * 0.16f, c.Y - s * 0.34f), ink);
        if (!waves) return;
        var centre = new Vector2(x + s * 0.16f, c.Y);
        float thick = MathF.Max(2f, s * 0.06f);
        Raylib.DrawRing(centre, s * 0.2f, s * 0.2f + thick, -50f, 50f, 12, ink);
        Raylib.DrawRing(centre, s * 0.36f, s * 0.36f + thick, -50f, 50f, 12, ink);
    }

    private static Raylib_cs.Color Tinted(Raylib_cs.Color ink, Raylib_cs.Color face) =>
        new((byte)(ink.R * face.R / 255), (byte)(ink.G * face.G / 255), (byte)(ink.B * face.B / 255), face.A);
}
