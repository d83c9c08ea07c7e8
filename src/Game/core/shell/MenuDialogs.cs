/*
 * Both dialogs come from one shared builder and differ only in name, tag, question and the pair of
 * menu handlers behind Yes and No. Each is returned closed, and whoever opens it has to restore
 * its scale.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>The menu's quit and update dialogs: full-window, tagged, hidden by scale 0 so they stay findable.</summary>
internal static class MenuDialogs
{
    public static GameObject Quit(UiBuilder ui, Transform canvas, PanelLurmoline menu, MainSoundControl sounds) =>
        Dialog(ui, canvas, "PanelQuit", SceneTags.QuitDialog, "Quit the game?", menu.clickButtonQuitYes, menu.clickButtonQuitNo, sounds);

    public static GameObject Update(UiBuilder ui, Transform canvas, PanelLurmoline menu, MainSoundControl sounds) =>
        Dialog(ui, canvas, "PanelUpdate", SceneTags.UpdateDialog, "A new version is available.\nUpdate now?",
            menu.clickButtonUpdateYes, menu.clickButtonUpdateNo, sounds);

    private static GameObject Dialog(UiBuilder ui, Transform canvas, string name, string tag, string question,
        Action yes, Action no, MainSoundControl sounds)
    {
        var dialog = ui.Dialog(name, canvas, new Vector2(600, 420), Color.White, out var box, tag);
        ui.Label("Text", box, RectLayout.At(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(560, 180)), question, 40f, Color.Black);
        // Both answers hang from the bottom centre of the box: 220 wide and centred at -140 and
        // 140, they span -250..-30 and 30..250, which leaves a gap of 60 between them and 50 to
        // each side of the 600-wide box.
        var answers = new Vector2(0.5f, 0f);
        ui.Button("ButtonYes", box, RectLayout.At(answers, new Vector2(-140, 90), new Vector2(220, 100)), "Yes", ShellLook.Button, sounds.PlaySoundButton, yes);
        ui.Button("ButtonNo", box, RectLayout.At(answers, new Vector2(140, 90), new Vector2(220, 100)), "No", ShellLook.Button, sounds.PlaySoundButton, no);
        // MainControl.Update opens the quit dialog on Escape by finding its tag and setting this
        // scale to one.
        dialog.Transform.LocalScale = Vector3.Zero;
        return dialog;
    }
}
