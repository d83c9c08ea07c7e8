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
/// launch reads), the local ads, a seeded random source, and hook failures logged rather than thrown. Each frame waits
/// for the ads' worker threads, so a seed replays the same way.
/// </summary>
internal sealed class MonkeyGame
{
    /// <summary>Loads at once and short cards, so the monkey meets many of them.</summary>
    public static readonly LocalAdsOptions Ads = new(TimeSpan.Zero, 1.5f, 2f);

    private MonkeyGame(HeadlessHost host, MemoryLog log, LocalAdsProvider ads)
    {
        Host = host;
        Log = log;
        AdsProvider = ads;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryLog Log { get; }
    public LocalAdsProvider AdsProvider { get; }

    public static MonkeyGame Launch(string preferencesFile, int seed)
    {
        var log = new MemoryLog();
        var ads = new LocalAdsProvider(Ads);
        var world = new World(new HostServices
        {
            App = new ApplicationServices(log, new RecordingUrlLauncher(), version: "1.0"),
            Prefs = new FilePreferencesStore(preferencesFile, log),
            Ads = ads,
            Random = new SystemRandomSource(seed),
        });
        var host = new HeadlessHost(world) { RethrowHookFailures = false };
        var game = new MonkeyGame(host, log, ads);
        host.Boot(new RollwayGame(settings: ShellHarness.Settings()));
        game.Settle();
        return game;
    }

    /// <summary>One frame with this input, then the ads' events it caused are delivered before the next.</summary>
    public void Frame(Vector2 pointer, bool held, float wheel = 0f, Key[]? keys = null)
    {
        World.Input.Feed(pointer, held, wheel, keys);
        World.Frame(Host.FrameTime);
        Settle();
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

    public MainControl Main => World.FindWithTag(Rollway.Game.Core.Play.SceneTags.Main)!.GetComponent<MainControl>()!;

    private void Settle()
    {
        if (!AdsProvider.WaitUntilIdle(TimeSpan.FromSeconds(10)))
            throw new TimeoutException("the local ads' events did not arrive");
    }
}
