using Rollway.Engine.Services;

namespace Rollway.Game.Tests.Support;

/// <summary>
/// A random source whose whole-number draws come from a script, in order, for as long as it lasts; after that (and
/// for every fraction) it asks <see cref="Fallback"/>. Every whole-number range asked is logged. A scripted value
/// outside the range asked of it is a fault of the test and raises at once.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _script = new();

    public ScriptedRandom(IRandomSource? fallback = null)
    {
        Fallback = fallback ?? new SystemRandomSource(seed: 1);
    }

    public IRandomSource Fallback { get; }

    /// <summary>The whole-number ranges asked so far, lower bound included, upper bound excluded.</summary>
    public List<(int Low, int High)> Asked { get; } = new();

    public int ScriptLeft => _script.Count;

    /// <summary>Appends values to the script.</summary>
    public ScriptedRandom Then(params int[] values)
    {
        foreach (int v in values) _script.Enqueue(v);
        return this;
    }

    public float Value => Fallback.Value;

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        if (!_script.TryDequeue(out int value)) return Fallback.Range(minInclusive, maxExclusive);
        if (value < minInclusive || value >= maxExclusive)
            throw new ArgumentOutOfRangeException(nameof(minInclusive), $"scripted {value} is outside the range [{minInclusive}, {maxExclusive}) asked");
        return value;
    }

    public float Range(float minInclusive, float maxInclusive) => Fallback.Range(minInclusive, maxInclusive);
}
