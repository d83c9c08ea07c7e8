using Rollway.Engine.Hosting;

namespace Rollway.Game.Tests.Support;

public static class HeadlessHostWaiting
{
    /// <summary>Frames until <paramref name="seconds"/> of frame time have passed (rounded up to whole frames).</summary>
    public static void Wait(this HeadlessHost host, float seconds) =>
        host.Frames((int)MathF.Ceiling(seconds / host.FrameTime - 1e-3f));
}
