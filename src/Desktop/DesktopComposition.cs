using Rollway.Desktop.Audio;
using Rollway.Desktop.Scenes;
using Rollway.Engine;
using Rollway.Engine.Ads;
using Rollway.Engine.Audio;
using Rollway.Engine.Hosting;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Game;
using Rollway.Game.Core.Shell;

namespace Rollway.Desktop;

/// <summary>
/// Where the desktop game is put together, in one place: the real platform (the log file, the preferences file,
/// the web client, the browser, the local ads stand-in, the sound device, the quit signals), the settings file read from disk, and
/// the game root that gets them. Owns what it opened and closes it on <see cref="Dispose"/>.
/// </summary>
internal sealed class DesktopComposition : IDisposable
{
    private readonly HttpWebClient _web = new();
    private RaylibAudioBackend? _audio;

    public DesktopComposition(HostOptions options, DataPaths paths, bool isDebugBuild)
    {
        Paths = paths;
        Signals = new QuitSignals();
        Log = new FileLog(paths.LogFile);
        App = new ApplicationServices(Log, new BrowserLauncher(), isDebugBuild);
        Root = options.SceneTest ? new TestSceneRoot() : new RollwayGame(settings: ShellSettings.Load(ShellSettings.DefaultPath, Log));
    }

    public DataPaths Paths { get; }
    public ILog Log { get; }

    /// <summary>SIGTERM and SIGINT, which end the host's loop as closing the window does.</summary>
    public QuitSignals Signals { get; }

    /// <summary>The application services; the host's loop ends once they report a quit request.</summary>
    public IApplicationServices App { get; }

    /// <summary>The game this program runs (<c>--scene-test</c> shows the host's test scene instead).</summary>
    public IGameRoot Root { get; }

    /// <summary>Opens the sound device and makes the world on the real platform; called once, when the window is open.</summary>
    public World CreateWorld()
    {
        var clips = new ClipSynthesizer().MakeAll();
        _audio = RaylibAudioBackend.TryOpen(clips, Log);
        var world = new World(new HostServices
        {
            App = App,
            Prefs = new FilePreferencesStore(Paths.PreferencesFile, Log, TimeProvider.System),
            Web = _web,
            Random = new SystemRandomSource(),
            // No ads SDK on the desktop: the local provider stands in for one.
            Ads = new LocalAdsProvider(),
            Audio = _audio != null ? _audio : new NullAudioBackend(),
        });
        foreach (var clip in clips) world.Clips.Add(new AudioClip(clip.Name, clip.Length));
        return world;
    }

    /// <summary>Closes the sound device (after the window), stops the web client and gives the quit signals back.</summary>
    public void Dispose()
    {
        Signals.Dispose();
        _audio?.Dispose();
        _audio = null;
        _web.Dispose();
    }
}
