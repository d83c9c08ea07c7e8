using System.Reflection;
using Rollway.Desktop.Interface;
using Rollway.Engine;
using Rollway.Engine.Ads;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;
using Rollway.Game;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Desktop.E2E.HostLogic;

public sealed class PictureNameTests
{
    [Fact]
    public void Every_picture_the_menu_the_play_scene_the_result_scene_and_the_ad_cards_name_is_one_the_window_draws()
    {
        var host = new HeadlessHost(new World(new HostServices { Ads = new LocalAdsProvider() }));
        host.Boot(new RollwayGame());
        var named = new SortedSet<string>(StringComparer.Ordinal);

        // Each scene with everything it builds, shown or hidden (panels, dialogs, level lists, the ad cards on the app object).
        var main = host.World.FindWithTag(SceneTags.Main)!.GetComponent<MainControl>()!;
        main.stage_num = 1;
        foreach (string scene in new[] { SceneNames.Menu, SceneNames.Play, SceneNames.Pass })
        {
            host.World.Scenes.Load(scene);
            host.Frames(2);
            Assert.Equal(scene, host.World.Scenes.ActiveScene);
            Collect(host.World, named);
        }

        Assert.Contains("button", named);
        Assert.Contains(SwitchPictures.MusicOff, named);
        var unknown = named.Where(name => !SpritePainter.Knows(name)).ToList();
        Assert.True(unknown.Count == 0, "pictures the window cannot draw: " + string.Join(", ", unknown));
    }

    /// <summary>
    /// The pictures of every image, and the ones components put on their images later: a component's text fields
    /// whose names begin with "sprite" (a switch's on and off pictures).
    /// </summary>
    private static void Collect(World world, ISet<string> into)
    {
        foreach (var obj in world.Objects)
        {
            if (!obj.IsAlive) continue;
            foreach (var component in obj.Components)
            {
                if (component is Image { Sprite: { Length: > 0 } sprite }) into.Add(sprite);
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    if (field.FieldType == typeof(string) && field.Name.StartsWith("sprite", StringComparison.OrdinalIgnoreCase)
                        && field.GetValue(component) is string { Length: > 0 } picture)
                        into.Add(picture);
            }
        }
    }
}
