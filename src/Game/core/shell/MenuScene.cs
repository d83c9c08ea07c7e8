using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The menu scene "Main", the scene the game opens with: the persistent app object (a second copy removes
/// itself), the world panel, the six level lists, Back, the settings panel, the quit and update dialogs and
/// the store-version check.
/// </summary>
public static class MenuScene
{
    public const string Name = "Main";

    /// <summary>The reached level each world needs to be exceeded: world w opens from level 100·w + 1.</summary>
    public static int OpenStageNum(int world) => PanelLurmoline.LevelsPerWorld * world;

    public static void Build(World world)
    {
        AppObject.Create(world);
        var settings = ShellSettings.Of(world);

        var canvas = ShellUi.Canvas(world, "MenuCanvas");
        ShellUi.AddImage(ShellUi.Stretched(world, "Background", canvas.Transform), "background", new Color(0.98f, 0.94f, 0.86f), raycastTarget: false);
        var sounds = Sounds(world, canvas.Transform);

        var listsRoot = ShellUi.Stretched(world, "LevelLists", canvas.Transform);
        var panelObject = ShellUi.Stretched(world, "PanelLurmoline", canvas.Transform);
        var panel = panelObject.AddComponent<PanelLurmoline>();
        panel.url = settings.VersionCheck.Url;

        var (lists, contents) = MenuLevelLists.Build(world, listsRoot.Transform, panelObject, sounds);
        for (int w = 0; w < lists.Length; w++) panel.SetLevelList(w, lists[w], contents[w]);

        WorldPanel(world, panel, sounds);

        var back = ShellUi.Button(world, "ButtonBack", canvas.Transform, new Vector2(0f, 1f), new Vector2(110, -70), new Vector2(180, 90),
            "Back", sounds.PlaySoundButton);
        back.OnClick += panel.clickButtonBack;
        panel.ButtonBack = back.GameObject;
        back.GameObject.SetActive(false);

        panel.PanelSetting = SettingsPanel(world, canvas.Transform, panel, sounds);

        MenuDialogs.Quit(world, canvas.Transform, panel, sounds);
        var update = MenuDialogs.Update(world, canvas.Transform, panel, sounds);
        var check = update.AddComponent<VersionCheck>();
        check.url = settings.VersionCheck.Url;
        check.isTestMode = settings.VersionCheck.IsTestMode;
    }

    private static MainSoundControl Sounds(World world, Transform parent)
    {
        var obj = new GameObject(world, "MainSound", parent);
        var sounds = obj.AddComponent<MainSoundControl>();
        sounds.SoundButton = ShellUi.Sound(world, obj.Transform, "SoundButton", "click");
        sounds.SoundEatLurmoline = ShellUi.Sound(world, obj.Transform, "SoundEatLurmoline", "star");
        return sounds;
    }

    private static void WorldPanel(World world, PanelLurmoline panel, MainSoundControl sounds)
    {
        var root = panel.Transform;
        var title = ShellUi.Element(world, "Title", root, new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(640, 140));
        ShellUi.AddText(title, "Rollway", 96f, new Color(0.35f, 0.22f, 0.12f));

        // The world buttons are the only children of this row object, in world order: a button's place is its world.
        var worlds = ShellUi.Stretched(world, "Worlds", root);
        for (int w = 0; w < MenuLevelLists.WorldNames.Length; w++)
        {
            var position = new Vector2(w % 2 == 0 ? -160 : 160, 210 - (w / 2) * 250);
            var button = ShellUi.Button(world, MenuLevelLists.WorldNames[w], worlds.Transform, new Vector2(0.5f, 0.5f), position,
                new Vector2(260, 200), MenuLevelLists.WorldNames[w], sounds.PlaySoundEatLurmoline, sprite: "world", fontSize: 44f);
            var obj = button.GameObject;
            button.OnClick += () => panel.clickLurmoline(obj);
            obj.AddComponent(new LurmolineControl { open_stage_num = OpenStageNum(w) });
            obj.AddComponent<RotateEffect>();
            obj.AddComponent<ScaleEffect>();
        }

        var setting = ShellUi.Button(world, "ButtonSetting", root, new Vector2(1f, 0f), new Vector2(-100, 190), new Vector2(140, 120),
            "Settings", sounds.PlaySoundButton, fontSize: 30f);
        setting.OnClick += panel.clickButtonSetting;
    }

    private static GameObject SettingsPanel(World world, Transform canvas, PanelLurmoline panel, MainSoundControl sounds)
    {
        var obj = ShellUi.Stretched(world, "PanelSetting", canvas);
        ShellUi.AddImage(obj, null, new Color(0, 0, 0, 0.6f));
        var box = ShellUi.Element(world, "Box", obj.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 520));
        ShellUi.AddImage(box, "panel", Color.White);

        AddSwitchButton<ButtonMusic>(world, box.Transform, "ButtonMusic", -130, "music_on", panel.clickButtonSettingMusic, sounds);
        AddSwitchButton<ButtonSound>(world, box.Transform, "ButtonSound", 130, "sound_on", panel.clickButtonSound, sounds);

        var close = ShellUi.Button(world, "ButtonSettingBack", box.Transform, new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(240, 100),
            "Close", sounds.PlaySoundButton);
        close.OnClick += panel.clickButtonSettingBack;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A switch button of the settings box: a click plays the button sound, flips the switch, then redraws the image.</summary>
    private static void AddSwitchButton<TImage>(World world, Transform box, string name, float x, string sprite, Action flip, MainSoundControl sounds)
        where TImage : SwitchButton, new()
    {
        var button = ShellUi.Button(world, name, box, new Vector2(0.5f, 0.5f), new Vector2(x, 60), new Vector2(200, 200),
            null, sounds.PlaySoundButton, sprite: sprite);
        var image = button.GameObject.AddComponent<TImage>();
        button.OnClick += flip;
        button.OnClick += image.ChangeImage;
    }
}
