using System.Numerics;

namespace Rollway.Engine;

/// <summary>Checks of the values game code hands to bodies and colliders.</summary>
internal static class PhysicsArguments
{
    public static void RequireFinite(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite");
    }

    public static void RequirePositive(Vector3 value, string name)
    {
        RequireFinite(value, name);
        if (value.X <= 0 || value.Y <= 0 || value.Z <= 0)
            throw new ArgumentOutOfRangeException(name, value, $"every component of {name} must be greater than zero");
    }

    public static void RequirePositive(float value, string name)
    {
        if (!float.IsFinite(value) || value <= 0)
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number greater than zero");
    }

    public static void RequireAtLeastZero(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0)
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number of at least zero");
    }

    public static void RequireInRange(float value, float min, float max, string name)
    {
        if (!(value >= min && value <= max))
            throw new ArgumentOutOfRangeException(name, value, $"{name} must lie between {min} and {max}");
    }
}
