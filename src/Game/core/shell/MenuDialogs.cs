using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Core.Shell;

/// <summary>The menu's quit and update dialogs: full-window, tagged, hidden by scale 0 so they stay findable.</summary>
internal static class MenuDialogs
{
    public static GameObject Quit(World world, Transform canvas, PanelLurmoline menu, MainSoundControl sounds) =>
        Dialog(world, canvas, "PanelQuit", SceneTags.QuitDialog, "Quit the game?", menu.clickButtonQuitYes, menu.clickButtonQuitNo, sounds);

    public static GameObject Update(World world, Transform canvas, PanelLurmoline menu, MainSoundControl sounds) =>
        Dialog(world, canvas, "PanelUpdate", SceneTags.UpdateDialog, "A new version is available.\nUpdate now?",
            menu.clickButtonUpdateYes, menu.clickButtonUpdateNo, sounds);

    private static GameObject Dialog(World world, Transform canvas, string name, string tag, string question,
        Action yes, Action no, MainSoundControl sounds)
    {
        var dialog = ShellUi.Stretched(world, name, canvas, tag);
        // The dimmed backdrop takes every tap, so nothing under the dialog reacts.
        ShellUi.AddImage(dialog, null, new Color(0, 0, 0, 0.6f));
        var box = ShellUi.Element(world, "Box", dialog.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 420));
        ShellUi.AddImage(box, "panel", Color.White);
        var text = ShellUi.Element(world, "Text", box.Transform, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(560, 180));
        ShellUi.AddText(text, question, 40f, Color.Black);
        var buttonYes = ShellUi.Button(world, "ButtonYes", box.Transform, new Vector2(0.5f, 0f), new Vector2(-140, 90), new Vector2(220, 100), "Yes", sounds.PlaySoundButton);
        buttonYes.OnClick += yes;
        var buttonNo = ShellUi.Button(world, "ButtonNo", box.Transform, new Vector2(0.5f, 0f), new Vector2(140, 90), new Vector2(220, 100), "No", sounds.PlaySoundButton);
        buttonNo.OnClick += no;
        dialog.Transform.LocalScale = Vector3.Zero;
        return dialog;
    }
}
