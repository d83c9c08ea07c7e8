/*
 * Throws ArgumentOutOfRangeException before a setter's assignment runs, so a rejected value leaves
 * the old one in place.
 */
using System.Numerics;

namespace Rollway.Engine;

/// <summary>Checks of the values game code hands to bodies and colliders; each hands the value back when it passes.</summary>
internal static class PhysicsArguments
{
    public static Vector3 RequireFinite(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite");
        return value;
    }

    public static Vector3 RequirePositive(Vector3 value, string name)
    {
        // Runs first because NaN fails every comparison and would slip past the <= 0 test below.
        RequireFinite(value, name);
        // One bad component is enough: (1, 0, 1) throws.
        if (value.X <= 0 || value.Y <= 0 || value.Z <= 0)
            throw new ArgumentOutOfRangeException(name, value, $"every component of {name} must be greater than zero");
        return value;
    }

    public static float RequirePositive(float value, string name)
    {
        if (!float.IsFinite(value) || value <= 0)
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number greater than zero");
        return value;
    }

    public static float RequireAtLeastZero(float value, string name)
    {
        // Accepts 0, which the damping settings use for none; -0.5, NaN and infinity throw.
        if (!float.IsFinite(value) || value < 0)
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number of at least zero");
        return value;
    }

    public static float RequireInRange(float value, float min, float max, string name)
    {
        // Negated so that NaN, which fails both comparisons, throws; the bounds themselves pass,
        // so 0 and 1 are valid for a 0 to 1 range.
        if (!(value >= min && value <= max))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must lie between {min} and {max}");
        return value;
    }
}
