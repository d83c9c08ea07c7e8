using System.Numerics;
using Raylib_cs;
using Rollway.Game.Core.Play.Effects;
using Rollway.Game.Core.Play.Scene;

namespace Rollway.Desktop.Rendering;

/// <summary>
/// The window's icon, painted at start-up in the game's own colours: on a rounded tile of the play screen's blue,
/// a board block seen from above with the goal's chequer beside it and the orange ball rolling on it.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>A new picture of the icon (32-bit RGBA, what a window icon takes); the caller unloads it.</summary>
    public static unsafe Image Paint()
    {
        var image = Raylib.GenImageColor(Size, Size, Raylib_cs.Color.Blank);
        var backdrop = Colors.ToRaylib(Engine.Camera.DefaultBackgroundColor);
        RoundedTile(&image, backdrop, 12);

        // The block: its top face a rhombus, its two front faces darker, as the board shows them.
        var block = Colors.ToRaylib(WorldPalette.Milk.BaseBox);
        var top = new Vector2(32, 22);
        var left = new Vector2(10, 33);
        var right = new Vector2(54, 33);
        var front = new Vector2(32, 44);
        var drop = new Vector2(0, 12);
        Quad(&image, left, front, front + drop, left + drop, Colors.ToRaylib(Colors.Darker(WorldPalette.Milk.BaseBox, 0.78f)));
        Quad(&image, front, right, right + drop, front + drop, Colors.ToRaylib(Colors.Darker(WorldPalette.Milk.BaseBox, 0.62f)));
        Quad(&image, top, right, front, left, block);
        // The goal's corner of the top face.
        var goal = Colors.ToRaylib(WorldPalette.Milk.Goal);
        Quad(&image, (top + right) / 2, right, (right + front) / 2, (top + front) / 2, goal);

        var ball = Colors.ToRaylib(ObjectTemplates.BallColor);
        Raylib.ImageDrawCircle(&image, 26, 24, 10, Colors.ToRaylib(Colors.Darker(ObjectTemplates.BallColor, 0.7f)));
        Raylib.ImageDrawCircle(&image, 26, 23, 9, ball);
        Raylib.ImageDrawCircle(&image, 23, 20, 3, new Raylib_cs.Color(255, 220, 190, 255));
        return image;
    }

    private static unsafe void RoundedTile(Image* image, Raylib_cs.Color color, int radius)
    {
        Raylib.ImageDrawRectangle(image, radius, 0, Size - 2 * radius, Size, color);
        Raylib.ImageDrawRectangle(image, 0, radius, Size, Size - 2 * radius, color);
        foreach (var (x, y) in new[] { (radius, radius), (Size - 1 - radius, radius), (radius, Size - 1 - radius), (Size - 1 - radius, Size - 1 - radius) })
            Raylib.ImageDrawCircle(image, x, y, radius, color);
    }

    // Corners in order round the face: two triangles, each in both windings, whichever way round the face runs.
    private static unsafe void Quad(Image* image, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color color)
    {
        Raylib.ImageDrawTriangle(image, a, b, c, color);
        Raylib.ImageDrawTriangle(image, a, c, d, color);
        Raylib.ImageDrawTriangle(image, a, c, b, color);
        Raylib.ImageDrawTriangle(image, a, d, c, color);
    }
}
