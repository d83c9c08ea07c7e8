using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>Registers the menu scene "Main" and the result scene "Pass".</summary>
public static class ShellScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register(SceneNames.Menu, MenuScene.Build);
        world.Scenes.Register(SceneNames.Pass, PassScene.Build);
    }
}
