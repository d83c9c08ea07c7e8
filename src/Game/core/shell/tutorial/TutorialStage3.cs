using System.Numerics;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Level 3's overlay: drag a direction tag onto the corner, turn it towards the goal, then Play. Until a tag is
/// placed the cursor plays the drag from the palette to the corner; once one lies on the corner it asks for the
/// tag and the start tag to be seen turned the right way (<see cref="condition1"/>, <see cref="condition2"/>).
/// </summary>
public sealed class TutorialStage3 : GestureTutorial
{
    /// <summary>Where the tag belongs: the corner of the track.</summary>
    public static readonly Vector3 Corner = new(1f, 0.51f, -1f);

    /// <summary>Mana before any tag is placed, and after exactly one.</summary>
    public const int FullMana = 10, OneTagPlaced = 7;

    public static readonly Vector2 GestureStart = new(-180f, -230f);
    public static readonly Vector2 GestureTravel = new(280f, 330f);

    /// <summary>The corner and the start tag on the screen.</summary>
    public static readonly CursorSpot CornerSpot = CursorSpot.Board(100f, 100f);
    public static readonly CursorSpot StartTagSpot = CursorSpot.Board(-80f, 40f);

    public bool condition1;
    public bool condition2 = true;

    protected override void Update()
    {
        var tag = World.FindWithTag(SceneTags.TagDirection);
        if (tag == null)
        {
            Gesture(GestureStart, GestureTravel);
            return;
        }
        SetPulse(true);
        time = 0f;
        int mana = Mana;
        if (mana == FullMana) return;
        if (mana != OneTagPlaced || !StandsAt(tag, Corner))
        {
            MoveTo(CursorSpot.TopRight);
            return;
        }
        MoveTo(CursorSpot.BottomCentre);
        var selected = Selected;
        if (selected == null)
        {
            MoveTo(condition1 && condition2 ? CursorSpot.BottomRight : condition1 ? StartTagSpot : CornerSpot);
        }
        else if (selected.CompareTag(SceneTags.TagDirection))
        {
            condition1 = HasYaw(selected, 90f);
            if (condition1) MoveTo(condition2 ? CursorSpot.BottomRight : StartTagSpot);
        }
        else if (selected.CompareTag(SceneTags.TagStart))
        {
            condition2 = HasYaw(selected, 180f);
            if (condition2) MoveTo(condition1 ? CursorSpot.BottomRight : CornerSpot);
        }
    }
}
