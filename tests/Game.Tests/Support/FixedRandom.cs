using Rollway.Engine.Services;

namespace Rollway.Game.Tests.Support;

/// <summary>A random source that always gives the same fraction of its range.</summary>
public sealed class FixedRandom : IRandomSource
{
    public FixedRandom(float value) { Value = value; }

    public float Value { get; }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : minInclusive + (int)((maxExclusive - minInclusive - 1) * Value);

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;
}
