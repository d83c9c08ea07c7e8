using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Scene;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Run;

namespace Rollway.Game;

/// <summary>
/// The game as a host sees it: the world systems it runs on (physics, interface events, the end-of-frame write of
/// the preferences, its settings and the hold under an ad card), its scenes and templates, and the scene it opens with.
/// </summary>
public sealed class RollwayGame : IGameRoot
{
    private readonly int? _startLevel;
    private readonly Lazy<LevelCardBook> _levels;
    private readonly ShellSettings _settings;

    /// <param name="startLevel">Open straight into the play scene at this level (the app object is made first); otherwise the menu.</param>
    /// <param name="levels">The cards of the hand-made levels; by default the ones the game ships, read when the first level is built.</param>
    /// <param name="settings">The ad ids and the version check; none (no ids, the check off) when not given.</param>
    public RollwayGame(int? startLevel = null, LevelCardBook? levels = null, ShellSettings? settings = null)
    {
        _startLevel = startLevel;
        _levels = levels != null ? new Lazy<LevelCardBook>(levels) : new Lazy<LevelCardBook>(LevelCardBook.Embedded);
        _settings = settings ?? ShellSettings.None;
    }

    public string FirstScene => _startLevel == null ? SceneNames.Menu : SceneNames.Play;

    public void Configure(World world)
    {
        world.Physics = new JitterPhysicsWorld(world) { Gravity = PieceTuning.EngineGravity };
        world.AddSystem(new EventSystem(world));
        world.AddSystem(new PreferencesFlusher());
        world.AddSystem(_settings);
        world.AddSystem(new AdCardHold());
        ObjectTemplates.Register(world);
        LevelTemplates.Register(world, () => _levels.Value);
        PlayScene.Register(world);
        ShellScenes.Register(world);
        if (_startLevel is int level)
        {
            var app = AppObject.Create(world);
            app.GetComponent<MainControl>()!.stage_num = level;
        }
    }
}
