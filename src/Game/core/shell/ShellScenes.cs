using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>Registers the menu scene "Main" and the result scene "Pass".</summary>
public static class ShellScenes
{
    public const string Menu = MenuScene.Name;
    public const string Pass = PassScene.Name;

    public static void Register(World world)
    {
        world.Scenes.Register(Menu, MenuScene.Build);
        world.Scenes.Register(Pass, PassScene.Build);
    }
}
