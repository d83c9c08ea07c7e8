using System.Diagnostics;
using Raylib_cs;

namespace Rollway.Desktop;

/// <summary>
/// Ends frames the way raylib's EndDrawing does (draw what is batched, show it, wait out the rest of the frame,
/// read new input) but without its debugging keys: EndDrawing saves a screenshot into the working folder on F12
/// and records a GIF on Ctrl+F12, while F12 is the game's own screenshot key. Also times the frames.
/// </summary>
internal sealed class FramePacer
{
    private readonly double _frameSeconds;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;

    public FramePacer(int framesPerSecond) => _frameSeconds = 1.0 / framesPerSecond;

    /// <summary>Starts a frame; returns the seconds since the previous one started.</summary>
    public float BeginFrame()
    {
        double now = _clock.Elapsed.TotalSeconds;
        float elapsed = (float)(now - _frameStart);
        _frameStart = now;
        return elapsed;
    }

    /// <summary>Shows the frame, waits until its time is up, and polls the window's events for the next one.</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        double spent = _clock.Elapsed.TotalSeconds - _frameStart;
        if (spent < _frameSeconds) Raylib.WaitTime(_frameSeconds - spent);
        Raylib.PollInputEvents();
    }
}
