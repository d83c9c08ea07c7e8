using System.Diagnostics;

namespace Rollway.Bench;

/// <summary>
/// Times frames one at a time: the time and the bytes allocated on this thread by each measured frame, with an
/// optional step between frames (not measured) that keeps the scene in the state being measured.
/// </summary>
internal sealed class FrameMeter(Action frame, Func<bool>? between = null)
{
    private int _started;

    /// <summary>How many times, over the last <see cref="Rounds"/>, the step between frames changed the scene (a new run, for a running meter).</summary>
    public int Runs => _started;

    public void Warm(TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < duration) Next();
    }

    public FrameRounds Rounds(int rounds, int frames)
    {
        var micros = new double[rounds];
        long bytes = 0;
        _started = 0;
        for (int r = 0; r < rounds; r++)
        {
            long ticks = 0;
            for (int i = 0; i < frames; i++)
            {
                Between();
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                frame();
                ticks += Stopwatch.GetTimestamp() - start;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            micros[r] = ticks * 1e6 / Stopwatch.Frequency / frames;
        }
        return new FrameRounds(micros, (double)bytes / (rounds * frames));
    }

    private void Next()
    {
        Between();
        frame();
    }

    private void Between()
    {
        if (between != null && between()) _started++;
    }
}
