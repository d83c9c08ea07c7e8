using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>The menu scene "Main" and the result scene "Pass".</summary>
public static class ShellScenes
{
    public const string Menu = "Main";
    public const string Pass = "Pass";

    public static void Register(World world)
    {
        world.Scenes.Register(Menu, w => AppObject.Create(w));
        world.Scenes.Register(Pass, _ => { });
    }
}
