/*
 * Gives the run controller its public calls; all but two take no arguments, so the panels can pass
 * them straight in as click handlers.
 */
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

public sealed partial class StageControl
{
    public void PlayStage() { }
    public void scrollbar_setting(bool con) { }
    public void get_star() { }
    public void check_star() { }
    public void OutCount() { }
    public void HideHint() { }
    public void HideMP() { }
    public void PlusMP() { }
    public void Hint() { }
    public void AdYes() { }
    public void AdNo() { }
    public void SkipLevel() { }
    public void clickButtonQuitYes() { }
    public void clickButtonQuitNo() { }

    // Selection, retry, reset and pause.
    public void TargetObject() { }
    public void ButtonObject() { }
    public void Rotate() { }
    public void Delete() { }
    public void mana_recovery(GameObject target) { }
    /// <summary>
    /// The fail panel binds this and ResetStage directly, while the pause panel calls PauseCancel
    /// before either, so neither should count on the game being paused.
    /// </summary>
    public void RetryStage() { }
    public void ResetStage() { }
    public void PauseStage() { }
    public void PauseCancel() { }
    public void PauseMain() { }
    public void PauseBGM() { }
    public void PauseSound() { }
}
