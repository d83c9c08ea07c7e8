using System.Diagnostics;

namespace Rollway.Desktop;

/// <summary>
/// Measures what frames cost: the process's CPU time (every thread, the GL driver's included) and the
/// wall time, each averaged over the measured frames, after a short warm-up.
/// </summary>
internal sealed class FrameMeter
{
    public const int WarmUpFrames = 30;

    private readonly int _frames;
    private readonly Process _process = Process.GetCurrentProcess();
    private readonly Stopwatch _wall = new();
    private TimeSpan _cpuAtStart;
    private int _seen;

    public FrameMeter(int frames) => _frames = frames;

    public bool Done => _seen >= WarmUpFrames + _frames;

    /// <summary>Call once after each frame.</summary>
    public void FrameEnded()
    {
        _seen++;
        if (_seen != WarmUpFrames) return;
        _process.Refresh();
        _cpuAtStart = _process.TotalProcessorTime;
        _wall.Restart();
    }

    public string Report(int screenWidth, int screenHeight)
    {
        _process.Refresh();
        double cpuMs = (_process.TotalProcessorTime - _cpuAtStart).TotalMilliseconds / _frames;
        double wallMs = _wall.Elapsed.TotalMilliseconds / _frames;
        return FormattableString.Invariant(
            $"measured {_frames} frames at {screenWidth}x{screenHeight}: cpu {cpuMs:F2} ms/frame ({cpuMs / wallMs:F2} cores), wall {wallMs:F2} ms/frame ({1000.0 / wallMs:F1} fps)");
    }
}
