/*
 * Drives a fresh board step by step, mixing the ball's state into a running hash, so two runs
 * match only if their printed lines are equal.
 */
using System.Globalization;
using System.Numerics;

namespace Rollway.Bench.Physics;

/// <summary>Runs the bench board and folds the exact bits of the ball's position and velocity after every step into one line.</summary>
public static class TrajectoryProbe
{
    public static string Run(int steps)
    {
        using var board = new BenchBoard();
        ulong hash = 14695981039346656037UL;
        for (int i = 0; i < steps; i++)
        {
            board.Frame();
            hash = Fold(hash, board.Ball.Transform.Position);
            hash = Fold(hash, board.Body.Velocity);
        }
        var p = board.Ball.Transform.Position;
        return string.Create(CultureInfo.InvariantCulture,
            $"trajectory {hash:x16} position {Bits(p.X)} {Bits(p.Y)} {Bits(p.Z)} ({p.X:R}, {p.Y:R}, {p.Z:R})");
    }

    private static ulong Fold(ulong hash, Vector3 v)
    {
        foreach (float f in new[] { v.X, v.Y, v.Z })
        {
            // Works on raw bits, so even a last-digit difference or 0 against -0 alters the hash.
            hash ^= BitConverter.SingleToUInt32Bits(f);
            // Multiplying after each xor makes order count; the product must wrap modulo 2^64.
            hash *= 1099511628211UL;
        }
        return hash;
    }

    /// <summary>
    /// Pads to eight hex digits: 1f gives 3f800000.
    /// </summary>
    private static string Bits(float f) => BitConverter.SingleToUInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture);
}
