using Rollway.Engine;

namespace Rollway.Game.Core.Play.Scene;

/// <summary>The play scene "Stage", built in code.</summary>
public static class PlayScene
{
    public const string Name = "Stage";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world) => new PlaySceneBuilder(world).Build();
}
