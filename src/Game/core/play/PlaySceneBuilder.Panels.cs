/*
 * Builds the play scene's four modal panels under the interface canvas, each a dialog box filled
 * with a caption and buttons bound to the run controller. The fail, pause and hint panels are
 * switched off and stored in controller fields, while the quit dialog stays active at zero scale
 * and carries a tag instead. The canvas, the interface helper and the controller must be set
 * before BuildPanels runs.
 */
using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

internal sealed partial class PlaySceneBuilder
{
    /// <summary>
    /// Serves as the anchor of every button and label here, so their offsets count from the middle
    /// of the box.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 WideButton = new(380f, 84f);

    /// <summary>The modal panels, last on the interface canvas so they lie over everything (the palette's canvas is below).</summary>
    private void BuildPanels()
    {
        // Later siblings are drawn over earlier ones and take the pointer first, so the quit
        // dialog, built last, covers the other three.
        BuildFailPanel();
        BuildPausePanel();
        BuildHintPanel();
        BuildQuitDialog();
    }

    private void BuildFailPanel()
    {
        var c = _control;
        var panel = _ui.Dialog("Fail Panel", _canvas.Transform, new Vector2(520f, 520f), out var box);
        Title(box, "Failed", 180f);
        _ui.Button("Fail Retry", box, "Retry", Centre, new Vector2(0f, 60f), WideButton, Click(c.RetryStage));
        // Buttons 84 high stand 110 apart, which leaves a gap of 26; keep the step above 84 or
        // they overlap.
        _ui.Button("Fail Reset", box, "Reset", Centre, new Vector2(0f, -50f), WideButton, Click(c.ResetStage));
        _ui.Button("Fail Menu", box, "Menu", Centre, new Vector2(0f, -160f), WideButton, Click(c.PauseMain));
        // An inactive panel is skipped with its whole subtree in drawing and hit testing, so its
        // full-size cover blocks no taps until the panel is activated.
        panel.SetActive(false);
        c.PanelFail = panel;
    }

    private void BuildPausePanel()
    {
        var c = _control;
        var panel = _ui.Dialog("Pause Panel", _canvas.Transform, new Vector2(520f, 780f), out var box);
        Title(box, "Paused", 310f);
        _ui.Button("Pause Resume", box, "Resume", Centre, new Vector2(0f, 200f), WideButton, Click(c.PauseCancel));
        // Retry and reset from the pause panel also resume, so the player is not left in a frozen board.
        _ui.Button("Pause Retry", box, "Retry", Centre, new Vector2(0f, 100f), WideButton, Click(() => { c.PauseCancel(); c.RetryStage(); }));
        _ui.Button("Pause Reset", box, "Reset", Centre, new Vector2(0f, 0f), WideButton, Click(() => { c.PauseCancel(); c.ResetStage(); }));
        _ui.Button("Pause Music", box, "Music", Centre, new Vector2(0f, -100f), WideButton, Click(c.PauseBGM));
        _ui.Button("Pause Sound", box, "Sound", Centre, new Vector2(0f, -200f), WideButton, Click(c.PauseSound));
        _ui.Button("Pause Menu", box, "Menu", Centre, new Vector2(0f, -300f), WideButton, Click(c.PauseMain));
        panel.SetActive(false);
        c.PanelPause = panel;
    }

    private void BuildHintPanel()
    {
        var c = _control;
        var panel = _ui.Dialog("Hint Panel", _canvas.Transform, new Vector2(520f, 360f), out var box);
        _ui.Label("Hint Question", box, "Watch an ad for a hint?", 36f, Centre, new Vector2(0f, 70f), new Vector2(480f, 120f));
        // Centres 240 apart and widths of 200 leave 40 between Yes and No.
        _ui.Button("Hint Yes", box, "Yes", Centre, new Vector2(-120f, -90f), new Vector2(200f, 90f), Click(c.AdYes));
        _ui.Button("Hint No", box, "No", Centre, new Vector2(120f, -90f), new Vector2(200f, 90f), Click(c.AdNo));
        panel.SetActive(false);
        c.panelAds = panel;
    }

    /// <summary>The quit dialog, opened by the Back key; shown and hidden by its scale so it stays findable by tag.</summary>
    private void BuildQuitDialog()
    {
        var c = _control;
        var dialog = _ui.Dialog("Quit Dialog", _canvas.Transform, new Vector2(520f, 360f), out var box, StageControl.PanelQuitTag);
        _ui.Label("Quit Question", box, "Quit the game?", 40f, Centre, new Vector2(0f, 70f), new Vector2(480f, 120f));
        _ui.Button("Quit Yes", box, "Yes", Centre, new Vector2(-120f, -90f), new Vector2(200f, 90f), Click(c.clickButtonQuitYes));
        _ui.Button("Quit No", box, "No", Centre, new Vector2(120f, -90f), new Vector2(200f, 90f), Click(c.clickButtonQuitNo));
        // The drawing walk stops at a zero X or Y scale, so the active cover is neither seen nor
        // tapped; a non-zero scale brings it back.
        dialog.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// The caption also names the element, so "Failed" makes "Failed Title".
    /// </summary>
    private void Title(Transform box, string text, float y) =>
        _ui.Label(text + " Title", box, text, 56f, Centre, new Vector2(0f, y), new Vector2(480f, 80f));
}
