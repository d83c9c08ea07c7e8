namespace Rollway.Engine.Services;

/// <summary><see cref="IRandomSource"/> over <see cref="Random"/>; a seed makes it repeatable.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    // Value is k / 2^24 for a uniform k in [0, 2^24]: every float step in [0, 1) plus 1 itself.
    private const int UnitSteps = 1 << 24;

    private readonly Random _random;

    public SystemRandomSource(int? seed = null)
        : this(seed is int s ? new Random(s) : new Random())
    {
    }

    internal SystemRandomSource(Random random)
    {
        _random = random;
    }

    public float Value => _random.Next(0, UnitSteps + 1) / (float)UnitSteps;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        float t = Value;
        // Blending the ends, rather than min + (max - min) * t, cannot overflow for wide ranges.
        float value = minInclusive * (1f - t) + maxInclusive * t;
        float low = MathF.Min(minInclusive, maxInclusive);
        float high = MathF.Max(minInclusive, maxInclusive);
        return Math.Clamp(value, low, high);
    }
}
