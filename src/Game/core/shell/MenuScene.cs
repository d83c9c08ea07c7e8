/*
 * Builds the menu's object tree in code and wires it to one controller, PanelLurmoline. Build
 * first creates the app object and takes the settings from the world, then adds sounds, level
 * lists, world tiles, Back, the settings panel and the dialogs, so that each step finds the
 * objects it binds to. A click on a tile goes to the controller, which after a short wait hides
 * its own panel and shows that world's list; Back reverses this. A world's index in
 * MenuLevelLists.WorldNames ties together its tile, its list and its opening level.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The menu scene "Main", the scene the game opens with: the persistent app object (a second copy removes
/// itself), the world panel, the six level lists, Back, the settings panel, the quit and update dialogs and
/// the store-version check.
/// </summary>
public static class MenuScene
{
    public const string Name = SceneNames.Menu;
    /// <summary>The reached level each world needs to be exceeded: world w opens from level 100·w + 1.</summary>
    public static int OpenStageNum(int world) => PanelLurmoline.LevelsPerWorld * world;

    public static void Build(World world)
    {
        AppObject.Create(world);
        // Throws InvalidOperationException if the game root has put no settings on the world, so
        // the menu cannot be built before that is done.
        var settings = ShellSettings.Of(world);
        var ui = new UiBuilder(world);

        var canvas = ui.Canvas("MenuCanvas");
        ui.Picture("Background", canvas.Transform, RectLayout.Fill, "background", ShellLook.Background, raycastTarget: false);
        // Created before any button, because the click handlers below are bound to methods of this
        // component.
        var sounds = Sounds(world, canvas.Transform);

        // The lists are siblings of the panel, not children: the controller deactivates its own
        // object when a list opens, and lists under it would vanish too.
        var listsRoot = ui.Element("LevelLists", canvas.Transform, RectLayout.Fill);
        var panelObject = ui.Element("PanelLurmoline", canvas.Transform, RectLayout.Fill);
        var panel = panelObject.AddComponent<PanelLurmoline>();
        panel.url = settings.VersionCheck.Url;

        // Both arrays are indexed by world. SetLevelList accepts 0 to 5 and throws beyond that, so
        // a seventh world name would stop the build here until the controller had a field pair and
        // a case for it.
        var (lists, contents) = MenuLevelLists.Build(ui, listsRoot.Transform, panelObject, sounds);
        for (int w = 0; w < lists.Length; w++) panel.SetLevelList(w, lists[w], contents[w]);

        WorldPanel(ui, panel, sounds);

        // Sits on the canvas because it has to stay usable while the panel is inactive. It starts
        // hidden, and the controller shows it only once a list has been opened.
        var back = ui.Button("ButtonBack", canvas.Transform, RectLayout.At(new Vector2(0f, 1f), new Vector2(110, -70), new Vector2(180, 90)),
            "Back", ShellLook.Button, sounds.PlaySoundButton, panel.clickButtonBack);
        panel.ButtonBack = back;
        back.SetActive(false);

        panel.PanelSetting = SettingsPanel(ui, canvas.Transform, panel, sounds);

        MenuDialogs.Quit(ui, canvas.Transform, panel, sounds);
        var update = MenuDialogs.Update(ui, canvas.Transform, panel, sounds);
        var check = update.AddComponent<VersionCheck>();
        check.url = settings.VersionCheck.Url;
        check.isTestMode = settings.VersionCheck.IsTestMode;
    }

    private static MainSoundControl Sounds(World world, Transform parent)
    {
        var obj = world.CreateObject("MainSound", parent);
        var sounds = obj.AddComponent<MainSoundControl>();
        sounds.SoundButton = SoundEffect.Create(obj.Transform, "SoundButton", "click");
        sounds.SoundEatLurmoline = SoundEffect.Create(obj.Transform, "SoundEatLurmoline", "star");
        return sounds;
    }

    private static void WorldPanel(UiBuilder ui, PanelLurmoline panel, MainSoundControl sounds)
    {
        var root = panel.Transform;
        ui.Label("Title", root, RectLayout.At(new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(640, 140)), "Rollway", 96f, ShellLook.Title);

        // The world buttons are the only children of this row object, in world order: a button's place is its world.
        var worlds = ui.Element("Worlds", root, RectLayout.Fill);
        var worldButton = ShellLook.Button with { Sprite = "world", CaptionSize = 44f };
        for (int w = 0; w < MenuLevelLists.WorldNames.Length; w++)
        {
            // Two columns, filled row by row: even indexes go left, and the integer division w / 2
            // gives the row. World 3 lands at (160, 210 - 250) = (160, -40), world 5 at (160,
            // -290).
            var position = new Vector2(w % 2 == 0 ? -160 : 160, 210 - (w / 2) * 250);
            var obj = ui.Button(MenuLevelLists.WorldNames[w], worlds.Transform, RectLayout.At(new Vector2(0.5f, 0.5f), position, new Vector2(260, 200)),
                MenuLevelLists.WorldNames[w], worldButton, sounds.PlaySoundEatLurmoline);
            // obj is declared inside the loop, so each handler keeps its own tile. The controller
            // reads the tile's sibling index as the world number; another child placed among the
            // tiles would shift which list opens.
            obj.GetComponent<Button>()!.OnClick += () => panel.clickLurmoline(obj);
            // The lock sits under the name, in the tile's lower part.
            var padlock = ui.Picture("ImageLock", obj.Transform, RectLayout.At(new Vector2(0.5f, 0f), new Vector2(0, 42), new Vector2(56, 56)),
                "lock", ShellLook.Title, raycastTarget: false);
            // The threshold is the last level of the world before: 0 for world 0, 200 for world 2,
            // which therefore needs a reached level of 201.
            obj.AddComponent(new LurmolineControl { open_stage_num = OpenStageNum(w), ImageLock = padlock });
            obj.AddComponent<RotateEffect>();
            obj.AddComponent<ScaleEffect>();
        }

        ui.Button("ButtonSetting", root, RectLayout.At(new Vector2(1f, 0f), new Vector2(-100, 190), new Vector2(140, 120)),
            "Settings", ShellLook.Button with { CaptionSize = 30f }, sounds.PlaySoundButton, panel.clickButtonSetting);
    }

    private static GameObject SettingsPanel(UiBuilder ui, Transform canvas, PanelLurmoline panel, MainSoundControl sounds)
    {
        // Dialog hands back two objects: obj is the whole dialog, which is shown and hidden, and
        // box is the parent for its contents.
        var obj = ui.Dialog("PanelSetting", canvas, new Vector2(600, 520), Color.White, out var box);

        ui.Label("TextSetting", box, RectLayout.At(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(560, 70)), "Settings", 48f, ShellLook.Title);
        AddSwitchButton<ButtonMusic>(ui, box, "ButtonMusic", -130, SwitchPictures.MusicOn, panel.clickButtonSettingMusic, sounds);
        AddSwitchButton<ButtonSound>(ui, box, "ButtonSound", 130, SwitchPictures.SoundOn, panel.clickButtonSound, sounds);
        ui.Label("TextMusic", box, RectLayout.At(new Vector2(0.5f, 0.5f), new Vector2(-130, -70), new Vector2(200, 44)), "Music", 32f, Color.Black);
        ui.Label("TextSound", box, RectLayout.At(new Vector2(0.5f, 0.5f), new Vector2(130, -70), new Vector2(200, 44)), "Sound", 32f, Color.Black);

        ui.Button("ButtonSettingBack", box, RectLayout.At(new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(240, 100)),
            "Close", ShellLook.Button, sounds.PlaySoundButton, panel.clickButtonSettingBack);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A switch button of the settings box: a click plays the button sound, flips the switch, then redraws the image.</summary>
    private static void AddSwitchButton<TImage>(UiBuilder ui, Transform box, string name, float x, string sprite, Action flip, MainSoundControl sounds)
        where TImage : SwitchButton, new()
    {
        var obj = ui.Button(name, box, RectLayout.At(new Vector2(0.5f, 0.5f), new Vector2(x, 60), new Vector2(180, 180)),
            null, ShellLook.Button with { Sprite = sprite }, sounds.PlaySoundButton, flip);
        var image = obj.AddComponent<TImage>();
        // Added after the flip handler was handed over, since the redraw must come once the switch
        // has its new state.
        obj.GetComponent<Button>()!.OnClick += image.ChangeImage;
    }
}
