namespace Rollway.Game.Core.Shell;

/// <summary>
/// The lesson of levels 1 and 2: select the start tag, turn it until it faces the goal (yaw 180), then Play.
/// <see cref="condition"/> records that the start tag has been seen turned the right way.
/// </summary>
public abstract class StartTagTutorial : TutorialOverlay
{
    /// <summary>Where the start tag of levels 1 and 2 lies on the screen.</summary>
    public static readonly CursorSpot StartTagSpot = CursorSpot.Board(-110f, 90f);

    public bool condition;

    protected StartTagTutorial(bool condition) => this.condition = condition;

    protected override void Update()
    {
        if (Selected is { } selected)
        {
            condition = HasYaw(selected, 180f);
            MoveTo(condition ? CursorSpot.BottomRight : CursorSpot.BottomCentre);
        }
        else if (CursorRect is { } rect && rect.AnchoredPosition != StartTagSpot.Position && !condition)
        {
            MoveTo(StartTagSpot);
        }
    }
}
