using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Ads;
using Rollway.Engine.Hosting;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Game.Core.Shell;
using Rollway.Game.Tests.Shell;

namespace Rollway.Game.Tests.Monkey;

/// <summary>
/// One launch of the real game headless, as the desktop runs it: its progress in a preferences file (which the next
/// launch reads), the local ads, a seeded random source, and hook failures logged rather than thrown. Every frame,
/// whoever drives it, ends by waiting for the ads' worker threads, so a seed replays the same way, and then calls the
/// launch's frame watcher.
/// </summary>
internal sealed class MonkeyGame
{
    /// <summary>Loads at once and short cards, so the monkey meets many of them.</summary>
    public static readonly LocalAdsOptions Ads = new(TimeSpan.Zero, 1.5f, 2f);

    private readonly ShellHarness _shell;

    private MonkeyGame(ShellHarness shell) => _shell = shell;

    public World World => _shell.World;
    public HeadlessHost Host => _shell.Host;
    public float FrameTime => _shell.Host.FrameTime;
    public MemoryLog Log => _shell.Log;
    public LocalAdsProvider AdsProvider => _shell.Ads!;
    public MainControl Main => _shell.Main;

    /// <param name="afterEachFrame">Called at the end of every frame after the launch has booted.</param>
    public static MonkeyGame Launch(string preferencesFile, int seed, Action afterEachFrame)
    {
        var log = new MemoryLog();
        var shell = ShellHarness.Boot(new FilePreferencesStore(preferencesFile, log), ads: Ads, version: "1.0", log: log,
            random: new SystemRandomSource(seed), rethrowHookFailures: false);
        var game = new MonkeyGame(shell);
        game.Settle();
        shell.World.AddSystem(new FrameWatcher(game, afterEachFrame));
        return game;
    }

    /// <summary>One frame with this input.</summary>
    public void Frame(Vector2 pointer, bool held, float wheel = 0f, Key[]? keys = null)
    {
        World.Input.Feed(pointer, held, wheel, keys);
        World.Frame(FrameTime);
    }

    /// <summary>Ends the launch: an orderly quit saves as the desktop's does; a kill leaves what the frames wrote.</summary>
    public void End(bool orderly)
    {
        if (orderly)
        {
            World.ApplicationQuit();
            World.Prefs.Save();
        }
        Settle();
        (World.Physics as IDisposable)?.Dispose();
    }

    private void Settle()
    {
        if (!AdsProvider.WaitUntilIdle(TimeSpan.FromSeconds(10)))
            throw new TimeoutException("the local ads' events did not arrive");
    }

    /// <summary>Delivers the ads' events a frame caused before the next frame, then lets the watcher look.</summary>
    private sealed class FrameWatcher(MonkeyGame game, Action afterEachFrame) : IWorldSystem
    {
        void IWorldSystem.BeforeUpdate(World world) { }

        void IWorldSystem.EndOfFrame(World world)
        {
            game.Settle();
            afterEachFrame();
        }
    }
}
