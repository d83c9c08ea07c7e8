using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Engine.Hosting;
using Rollway.Game.Core.Play.Effects;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels.Read;

namespace Rollway.Game.Tests.Support;

/// <summary>
/// The game booted headless straight into the play scene at one level, with helpers to find the scene's
/// components, click its buttons and drag palette entries onto the board the way a player would.
/// </summary>
public sealed class PlayHarness
{
    private PlayHarness(HeadlessHost host) { Host = host; }

    public HeadlessHost Host { get; }
    public World World => Host.World;

    /// <summary>
    /// Boots into level <paramref name="level"/>. <paramref name="setup"/> runs after the game registered its scenes and
    /// templates (a test registers its own level template there). The world runs on <paramref name="services"/>, inert
    /// stand-ins where none are given; the game ships its own cards unless <paramref name="levels"/> is given. Every frame
    /// lasts <paramref name="frameTime"/>. The level's start-ups have run when this returns.
    /// </summary>
    public static PlayHarness Boot(int level, Action<World>? setup = null, HostServices? services = null, LevelCardBook? levels = null,
        float frameTime = HeadlessHost.DefaultFrameTime)
    {
        var host = new HeadlessHost(new World(services), frameTime);
        host.Boot(new ConfiguredRoot(new RollwayGame(startLevel: level, levels: levels), setup));
        var harness = new PlayHarness(host);
        host.Frame();
        return harness;
    }

    /// <summary>The play scene of a game already running on <paramref name="host"/> (one that came there from the menu).</summary>
    public static PlayHarness Attach(HeadlessHost host) => new(host);

    public StageControl Control => Find<StageControl>(SceneTags.StageControl);
    public Stage Stage => Find<Stage>(SceneTags.Stage);
    public SliderHPControl Health => Find<SliderHPControl>(SceneTags.SliderHp);
    public SliderMPControl Mana => Find<SliderMPControl>(SceneTags.SliderMp);
    public StageSoundControl Sound => Find<StageSoundControl>(SceneTags.Sound);
    public MainControl Main => Find<MainControl>(SceneTags.Main);
    public OutCollider OutZone => Control.OutCollider.GetComponent<OutCollider>()!;

    /// <summary>The sounds played so far, by clip name (the headless audio backend's log).</summary>
    public List<string> Played => ((NullAudioBackend)World.AudioBackend).Played;

    /// <summary>The component <typeparamref name="T"/> on the first active object tagged <paramref name="tag"/>.</summary>
    public T Find<T>(string tag) where T : class => World.Find<T>(tag);

    /// <summary>The first live object named <paramref name="name"/>.</summary>
    public GameObject Named(string name) => World.Named(name);

    /// <summary>Clicks an interface element through the real event system.</summary>
    public void Click(GameObject ui) => Host.Click(ui);

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Frames until <paramref name="seconds"/> of frame time have passed (rounded up to whole frames).</summary>
    public void Wait(float seconds) => Host.Wait(seconds);

    /// <summary>Where a world point appears on the screen, through the main camera.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var camera = Camera.Main(World) ?? throw new InvalidOperationException("the scene has no main camera");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Drags a palette entry onto the board cell whose support block has its centre at <paramref name="supportCentre"/>:
    /// from the entry's screen point to the support's top-face centre, through real drag events, lifting the finger
    /// as soon as it arrives.
    /// </summary>
    public void DragPiece(GameObject paletteEntry, Vector3 supportCentre, int steps = 12) =>
        DragPieceTo(paletteEntry, supportCentre + new Vector3(0f, 0.5f, 0f), steps);

    /// <summary>As <see cref="DragPiece"/>, to the screen point of any world point <paramref name="aim"/>.</summary>
    public void DragPieceTo(GameObject paletteEntry, Vector3 aim, int steps = 12)
    {
        var from = Host.ScreenPointOf(paletteEntry);
        var to = ScreenPointOf(aim);
        Host.Press(from);
        for (int i = 1; i <= steps; i++) Host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
        Host.Release(to);
    }
}
