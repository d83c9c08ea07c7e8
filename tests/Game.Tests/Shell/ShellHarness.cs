using Rollway.Engine;
using Rollway.Engine.Ads;
using Rollway.Engine.Audio;
using Rollway.Engine.Hosting;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels.Read;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Shell;

/// <summary>
/// The game booted headless into the menu, with the services a shell test controls: the preferences store,
/// the settings, the ads provider, the log, the version text and a browser launcher that only records.
/// </summary>
public sealed class ShellHarness
{
    public static readonly LocalAdsOptions FastAds = new(TimeSpan.Zero, 0.1f, 0.1f);

    private ShellHarness(HeadlessHost host, MemoryLog log, List<string> opened)
    {
        Host = host;
        Log = log;
        Opened = opened;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryLog Log { get; }

    /// <summary>Addresses handed to the browser launcher.</summary>
    public List<string> Opened { get; }

    /// <summary>The persistent app object.</summary>
    public GameObject App => World.FindWithTag(SceneTags.Main)!;
    public MainControl Main => World.Find<MainControl>(SceneTags.Main);
    public AdmobReward Reward => World.Find<AdmobReward>(SceneTags.Main);
    public AdmobScreen Screen => World.Find<AdmobScreen>(SceneTags.Main);
    public LocalAdsProvider? Ads => World.Ads as LocalAdsProvider;

    /// <summary>The run controller of the play scene the game is in.</summary>
    public StageControl Control => World.Find<StageControl>(SceneTags.StageControl);
    public List<string> Played => ((NullAudioBackend)World.AudioBackend).Played;

    public static ShellSettings Settings(string url = "https://example.com/rollway", bool testMode = true) =>
        new(new AdSettings("app", "test-app",
                new AdUnitSettings("banner", "test-banner"),
                new AdUnitSettings("interstitial", "test-interstitial"),
                new AdUnitSettings("rewarded", "test-rewarded")),
            new VersionCheckSettings(url, testMode));

    /// <summary>
    /// Boots the menu; <paramref name="setup"/> runs before the game is configured; <paramref name="levels"/> replaces the
    /// shipped cards. A hook that throws fails the test at once unless <paramref name="rethrowHookFailures"/> is off: then
    /// it is only logged, as in the game's window.
    /// </summary>
    public static ShellHarness Boot(
        IPreferencesStore? prefs = null,
        ShellSettings? settings = null,
        LocalAdsOptions? ads = null,
        string version = "1.4",
        bool debugBuild = false,
        IWebClient? web = null,
        int? startLevel = null,
        MemoryLog? log = null,
        Action<World>? setup = null,
        Action<World>? configured = null,
        LevelCardBook? levels = null,
        IRandomSource? random = null,
        bool rethrowHookFailures = true)
    {
        log ??= new MemoryLog();
        var browser = new RecordingUrlLauncher();
        var host = new HeadlessHost(new World(new HostServices
        {
            App = new ApplicationServices(log, browser, debugBuild, version),
            Prefs = prefs ?? new MemoryPreferencesStore(),
            Web = web ?? new OfflineWebClient(),
            Ads = new LocalAdsProvider(ads ?? FastAds),
            Random = random ?? new SystemRandomSource(),
        }))
        { RethrowHookFailures = rethrowHookFailures };
        setup?.Invoke(host.World);
        host.Boot(new ConfiguredRoot(new RollwayGame(startLevel: startLevel, levels: levels, settings: settings ?? Settings()), configured));
        var harness = new ShellHarness(host, log, browser.Opened);
        host.Frame();
        return harness;
    }

    /// <summary>The first live object of that name.</summary>
    public GameObject Named(string name) => World.Named(name);

    public void Click(GameObject ui) => Host.Click(ui);

    public void Click(string name) => Host.Click(Named(name));

    public void Wait(float seconds) => Host.Wait(seconds);

    /// <summary>Frames until the ads' worker threads have delivered everything, then one more for the frame step that reads it.</summary>
    public void SettleAds()
    {
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Ads!.WaitUntilIdle(TimeSpan.FromSeconds(5)), "the ad events did not arrive");
            Host.Frame();
        }
    }

    /// <summary>Loads a scene and runs the frame that builds it and the one that starts it.</summary>
    public void LoadScene(string name)
    {
        World.Scenes.Load(name);
        Host.Frames(2);
    }

    public string Scene => World.Scenes.ActiveScene;

    public static bool IsShown(GameObject obj) => obj.Transform.LocalScale.X == 1f;

    /// <summary>Boots straight into the play scene at a plain level (see <see cref="PlainLevels"/>) with ratings and hints as given.</summary>
    public static ShellHarness BootLevel(int level, LocalAdsOptions? ads = null, float maxMp = 10f, int hintMp = 1, int maxHint = 2) =>
        Boot(new MemoryPreferencesStore(), ads: ads, startLevel: level, configured: w =>
        {
            PlainLevels.Register(w, maxMp, hintMp, maxHint, level, level + 1);
        });

    public static bool IsInteractable(GameObject obj) => obj.GetComponent<Button>()!.Interactable;
}
