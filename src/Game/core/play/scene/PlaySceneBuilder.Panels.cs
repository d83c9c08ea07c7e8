using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Core.Play.Scene;

internal sealed partial class PlaySceneBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 WideButton = new(380f, 84f);

    /// <summary>The panels' canvas lies over the tutorial pointer's and under the ads' canvases.</summary>
    public const int PanelCanvasSortOrder = 70;

    private GameObject _panels = null!;

    /// <summary>
    /// The modal panels, on a canvas of their own over the interface, the cost popups and a tutorial's pointer (which
    /// belong to the board screen), under the ads.
    /// </summary>
    private void BuildPanels()
    {
        _panels = _ui.Canvas("Panels", PanelCanvasSortOrder);
        BuildFailPanel();
        BuildPausePanel();
        BuildHintPanel();
        BuildQuitDialog();
    }

    private void BuildFailPanel()
    {
        var c = _control;
        c.PanelFail = ButtonPanel("Fail", height: 520f, title: "Failed", titleY: 180f, top: 60f, step: 110f,
            ("Retry", c.RetryStage),
            ("Reset", c.ResetStage),
            ("Menu", c.PauseMain));
    }

    private void BuildPausePanel()
    {
        var c = _control;
        c.PanelPause = ButtonPanel("Pause", height: 780f, title: "Paused", titleY: 310f, top: 200f, step: 100f,
            ("Resume", c.PauseCancel),
            // Retry and reset from the pause panel also resume, so the player is not left in a frozen board.
            ("Retry", () => { c.PauseCancel(); c.RetryStage(); }
        ),
            ("Reset", () => { c.PauseCancel(); c.ResetStage(); }
        ),
            ("Music", c.PauseBGM),
            ("Sound", c.PauseSound),
            ("Menu", c.PauseMain));
        var box = c.PanelPause.Transform.Find(UiBuilder.DialogBoxName)!;
        ShowSwitch(box, "Music", AppObject.MusicOn, SwitchPictures.MusicOn, SwitchPictures.MusicOff);
        ShowSwitch(box, "Sound", AppObject.SoundOn, SwitchPictures.SoundOn, SwitchPictures.SoundOff);
    }

    /// <summary>The pause panel's switch button shows the switch's picture at its left and "Music on" or "Music off".</summary>
    private void ShowSwitch(Transform box, string caption, Func<GameObject, bool> isOn, string spriteOn, string spriteOff)
    {
        var button = box.Find("Pause " + caption)!.GameObject;
        var picture = _ui.Picture("Pause " + caption + " Picture", button.Transform,
            RectLayout.At(new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(64f, 64f)), spriteOn, Color.White, raycastTarget: false);
        var label = button.Transform.Find("Pause " + caption + " Caption")!.GameObject;
        SwitchLook.Add(button, picture.GetComponent<Image>()!, label.GetComponent<Text>()!, caption, isOn, spriteOn, spriteOff);
    }

    private void BuildHintPanel()
    {
        var c = _control;
        var panel = _ui.Dialog("Hint Panel", _panels.Transform, new Vector2(520f, 360f), PanelColor, out var box);
        Question(box, "Hint", "Watch an ad for a hint?", 36f, c.AdYes, c.AdNo);
        panel.SetActive(false);
        c.panelAds = panel;
    }

    /// <summary>The quit dialog, opened by the Back key; shown and hidden by its scale so it stays findable by tag.</summary>
    private void BuildQuitDialog()
    {
        var c = _control;
        var dialog = _ui.Dialog("Quit Dialog", _panels.Transform, new Vector2(520f, 360f), PanelColor, out var box, SceneTags.QuitDialog);
        Question(box, "Quit", "Quit the game?", 40f, c.clickButtonQuitYes, c.clickButtonQuitNo);
        dialog.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// A hidden panel "<paramref name="name"/> Panel": a title and a column of wide buttons down the middle, the first
    /// at <paramref name="top"/> and each next one <paramref name="step"/> lower, each named after the panel and its
    /// caption ("Fail Retry").
    /// </summary>
    private GameObject ButtonPanel(string name, float height, string title, float titleY, float top, float step,
        params (string Caption, Action OnClick)[] buttons)
    {
        var panel = _ui.Dialog(name + " Panel", _panels.Transform, new Vector2(520f, height), PanelColor, out var box);
        Title(box, title, titleY);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, onClick) = buttons[i];
            Button(name + " " + caption, box, RectLayout.At(Centre, new Vector2(0f, top - i * step), WideButton), caption, onClick);
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A yes-or-no question: the text over a Yes button on the left and a No button on the right.</summary>
    private void Question(Transform box, string name, string text, float fontSize, Action yes, Action no)
    {
        _ui.Label(name + " Question", box, RectLayout.At(Centre, new Vector2(0f, 70f), new Vector2(480f, 120f)), text, fontSize, TextColor);
        var answer = new Vector2(200f, 90f);
        Button(name + " Yes", box, RectLayout.At(Centre, new Vector2(-120f, -90f), answer), "Yes", yes);
        Button(name + " No", box, RectLayout.At(Centre, new Vector2(120f, -90f), answer), "No", no);
    }

    private void Title(Transform box, string text, float y) =>
        _ui.Label(text + " Title", box, RectLayout.At(Centre, new Vector2(0f, y), new Vector2(480f, 80f)), text, 56f, TextColor);
}
