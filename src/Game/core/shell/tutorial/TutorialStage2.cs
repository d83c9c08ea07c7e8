namespace Rollway.Game.Core.Shell;

/// <summary>Level 2's overlay: the start tag faces away, so the cursor points at it at once; two quarter turns bring it round.</summary>
public sealed class TutorialStage2 : StartTagTutorial
{
    public TutorialStage2() : base(condition: false) { }
}
