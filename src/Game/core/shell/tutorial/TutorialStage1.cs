namespace Rollway.Game.Core.Shell;

/// <summary>Level 1's overlay: the start tag already faces the goal, so the cursor waits where the template put it until the tag is selected.</summary>
public sealed class TutorialStage1 : StartTagTutorial
{
    public TutorialStage1() : base(condition: true) { }
}
