namespace Rollway.Bench.RouteFinder;

/// <summary>The four headings a ball rolls along over the board: 0 +x, 1 +z, 2 −x, 3 −z.</summary>
public static class Heading
{
    public static int Dx(int h) => h switch { 0 => 1, 2 => -1, _ => 0 };

    public static int Dz(int h) => h switch { 1 => 1, 3 => -1, _ => 0 };

    public static int Opposite(int h) => (h + 2) % 4;

    /// <summary>The yaw of a direction tag's or a lift's piece root that sends (or lifts) the ball along <paramref name="h"/>.</summary>
    public static int PieceYaw(int h) => h switch { 0 => 0, 1 => -90, 2 => 180, _ => 90 };

    /// <summary>The heading a start tag at <paramref name="yaw"/> launches along, (−cos a, 0, sin a).</summary>
    public static int OfStartYaw(float yaw)
    {
        float a = yaw * MathF.PI / 180f;
        float x = -MathF.Cos(a), z = MathF.Sin(a);
        return MathF.Abs(x) > MathF.Abs(z) ? (x > 0 ? 0 : 2) : (z > 0 ? 1 : 3);
    }

    /// <summary>Each Rotate press turns a start tag's yaw by −90, which turns its launch heading from +x to +z.</summary>
    public static int AfterStartTurns(int h, int presses) => (h + presses) % 4;
}
