/*
 * Checks that SystemRandomSource repeats its draws for a given seed and respects its range bounds.
 * The sampling tests use fixed seeds, so a run gives the same verdict each time. The exact-bound
 * test instead passes in a Random that returns only the lowest or highest integer allowed, which
 * reaches both ends without relying on luck.
 */
using Rollway.Engine.Services;

namespace Rollway.Engine.Tests.Services;

public sealed class SystemRandomSourceTests
{
    [Fact]
    public void Same_seed_gives_same_sequence()
    {
        var a = new SystemRandomSource(1234);
        var b = new SystemRandomSource(1234);
        var other = new SystemRandomSource(4321);

        float[] first = Draw(a);
        Assert.Equal(first, Draw(b));
        Assert.NotEqual(first, Draw(other));
    }

    [Theory]
    [InlineData(-3, 3)]
    [InlineData(0, 1)]
    [InlineData(10, 12)]
    public void IntRangeCoversEveryValueAndNeverTheUpperBound(int min, int maxExclusive)
    {
        var random = new SystemRandomSource(7);
        var seen = new HashSet<int>();

        // With at most six values in a range, 2000 draws are ample to meet them all; -3 to 3 must
        // yield exactly -3 to 2.
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(min, maxExclusive));
        }

        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void EmptyIntRangeGivesTheLowerBound(int min, int maxExclusive)
    {
        Assert.Equal(min, new SystemRandomSource(7).Range(min, maxExclusive));
    }

    /// <summary>
    /// The span from -MaxValue to MaxValue overflows a float, so a plain min + t * (max - min)
    /// would fail there. With reversed bounds the lowest draw still gives the first argument: 5 and
    /// 2 give 5, then 2.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 5f, 2f)]
    [InlineData(true, 2f, 5f, 5f)]
    [InlineData(false, -float.MaxValue, float.MaxValue, -float.MaxValue)]
    [InlineData(true, -float.MaxValue, float.MaxValue, float.MaxValue)]
    [InlineData(true, 0.1f, 0.7f, 0.7f)]
    [InlineData(false, 5f, 2f, 5f)]
    [InlineData(true, 5f, 2f, 2f)]
    [InlineData(true, 1.5f, 1.5f, 1.5f)]
    public void FloatRangeReachesBothBoundsExactly(bool drawHighest, float min, float max, float expected)
    {
        var random = new SystemRandomSource(new ExtremeRandom(drawHighest));

        Assert.Equal(drawHighest ? 1f : 0f, random.Value);
        Assert.Equal(expected, random.Range(min, max));
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0.1f, 0.2f)]
    [InlineData(1e30f, 3e38f)]
    [InlineData(4f, -4f)]
    public void FloatRangeStaysWithinItsBounds(float min, float max)
    {
        var random = new SystemRandomSource(99);

        for (int i = 0; i < 2000; i++)
        {
            float value = random.Range(min, max);
            Assert.InRange(value, MathF.Min(min, max), MathF.Max(min, max));
        }
    }

    private static float[] Draw(IRandomSource random) =>
        Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Value : random.Range(0, 1000)).ToArray();

    /// <summary>Always draws the lowest or the highest value it is allowed to.</summary>
    private sealed class ExtremeRandom(bool highest) : Random
    {
        /// <summary>
        /// Only this overload is forced, so the bound test relies on the source drawing through it.
        /// </summary>
        public override int Next(int minValue, int maxValue) => highest ? maxValue - 1 : minValue;
    }
}
