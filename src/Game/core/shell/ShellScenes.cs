using Rollway.Engine;
using Rollway.Engine.Services;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Registers the menu scene "Main" and the result scene "Pass", and the world systems the shell relies on:
/// the interface events, the shipped settings and the end-of-frame write of the preferences.
/// </summary>
public static class ShellScenes
{
    public const string Menu = MenuScene.Name;
    public const string Pass = PassScene.Name;

    public static void Register(World world)
    {
        if (world.GetSystem<EventSystem>() == null) world.AddSystem(new EventSystem(world));
        if (world.GetSystem<PreferencesFlusher>() == null) world.AddSystem(new PreferencesFlusher());
        ShellSettings.Of(world);
        world.Scenes.Register(Menu, MenuScene.Build);
        world.Scenes.Register(Pass, PassScene.Build);
    }
}
