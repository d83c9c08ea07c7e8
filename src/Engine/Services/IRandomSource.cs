namespace Rollway.Engine.Services;

/// <summary>Random numbers for game logic. Implementations need not be thread-safe.</summary>
public interface IRandomSource
{
    /// <summary>A float in [0, 1]; both 0 and 1 can come out.</summary>
    float Value { get; }

    /// <summary>
    /// An int in [minInclusive, maxExclusive). Returns minInclusive when the range is empty
    /// (maxExclusive &lt;= minInclusive).
    /// </summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>
    /// A float between the bounds with both ends included: min + (max - min) * Value, never
    /// outside the bounds. Swapped bounds give a value between them.
    /// </summary>
    float Range(float minInclusive, float maxInclusive);
}
