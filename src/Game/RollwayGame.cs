using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels;

namespace Rollway.Game;

/// <summary>The game as a host sees it: its scenes, its templates and the scene it opens with.</summary>
public sealed class RollwayGame : IGameRoot
{
    private readonly int? _startLevel;
    private readonly LevelCardBook _levels;

    /// <param name="startLevel">Open straight into the play scene at this level (the app object is made first); otherwise the menu.</param>
    /// <param name="levels">The cards of the hand-made levels; the ones the game ships by default.</param>
    public RollwayGame(int? startLevel = null, LevelCardBook? levels = null)
    {
        _startLevel = startLevel;
        _levels = levels ?? LevelCardBook.Embedded();
    }

    public string FirstScene => _startLevel == null ? ShellScenes.Menu : PlayScene.Name;

    public void Configure(World world)
    {
        if (world.Physics is NullPhysicsWorld) world.Physics = new JitterPhysicsWorld(world);
        if (world.Physics is JitterPhysicsWorld physics) physics.Gravity = PieceTuning.EngineGravity;
        if (world.GetSystem<EventSystem>() == null) world.AddSystem(new EventSystem(world));
        ObjectTemplates.Register(world);
        LevelTemplates.Register(world, _levels);
        PlayScene.Register(world);
        ShellScenes.Register(world);
        if (_startLevel is int level)
        {
            var app = AppObject.Create(world);
            app.GetComponent<MainControl>()!.stage_num = level;
        }
    }
}
