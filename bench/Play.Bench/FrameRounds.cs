using System.Globalization;

namespace Rollway.Bench;

/// <summary>Microseconds per frame of each round, and the bytes allocated per frame over all of them.</summary>
internal sealed record FrameRounds(double[] Micros, double BytesPerFrame)
{
    public string Describe(string what)
    {
        var sorted = Micros.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}: {sorted[sorted.Length / 2]:F2} us (median round; fastest {sorted[0]:F2}, slowest {sorted[^1]:F2}), allocated {BytesPerFrame:F1} bytes per frame");
    }
}
