using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Scene;

/// <summary>The play scene "Stage", built in code.</summary>
public static class PlayScene
{
    public static void Register(World world) => world.Scenes.Register(SceneNames.Play, Build);

    private static void Build(World world) => new PlaySceneBuilder(world).Build();
}
