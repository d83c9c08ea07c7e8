using System.Numerics;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Tests.Tutorials;

/// <summary>
/// Where the lessons put the cursor, written out here on their own so the tests hold the overlays to these numbers:
/// the four control spots, each level's board spots, the drags' starts and travels, and the places off the screen.
/// </summary>
internal static class LessonSpots
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static readonly CursorSpot Play = new(new Vector2(1f, 0f), new Vector2(-30f, 355f));
    public static readonly CursorSpot Rotate = new(new Vector2(0.5f, 0f), new Vector2(55f, 355f));
    public static readonly CursorSpot Delete = new(new Vector2(0.5f, 0f), new Vector2(-35f, 355f));
    public static readonly CursorSpot Reset = new(new Vector2(1f, 1f), new Vector2(-30f, -90f));

    public static CursorSpot Board(float x, float y) => new(Middle, new Vector2(x, y));

    /// <summary>The anchors of a drag: the middle of the frame.</summary>
    public static Vector2 DragAnchor => Middle;

    public static readonly CursorSpot StartTagOfLevels1And2 = Board(-110f, 90f);
    public static readonly CursorSpot CornerOfLevel3 = Board(100f, 100f);
    public static readonly CursorSpot StartTagOfLevel3 = Board(-80f, 40f);
    public static readonly CursorSpot BoxOfLevel4 = Board(-30f, 70f);
    public static readonly CursorSpot FirstTagOfLevel25 = Board(50f, 190f);
    public static readonly CursorSpot FirstBridgeOfLevel53 = Board(165f, 160f);
    public static readonly CursorSpot SecondBridgeOfLevel53 = Board(135f, 200f);

    /// <summary>Level 4 once its box is gone: off the screen, the anchors left as they were.</summary>
    public static readonly Vector2 OffScreenOfLevel4 = new(-10000f, -10000f);

    /// <summary>Level 53 once its chain is done.</summary>
    public static readonly CursorSpot DoneOfLevel53 = new(new Vector2(0.5f, 0f), new Vector2(10000f, 10000f));

    public static readonly (Vector2 Start, Vector2 Travel) DragOfLevel3 = (new(-180f, -230f), new(280f, 330f));
    public static readonly (Vector2 Start, Vector2 Travel) DragOfLevel27 = (new(-180f, -230f), new(260f, 380f));
    public static readonly (Vector2 Start, Vector2 Travel) DragToTheLiftOfLevel53 = (new(90f, -230f), new(10f, 330f));
    public static readonly (Vector2 Start, Vector2 Travel) DragToTheFirstBridgeOfLevel53 = (new(90f, -230f), new(70f, 390f));
    public static readonly (Vector2 Start, Vector2 Travel) DragToTheSecondBridgeOfLevel53 = (new(90f, -230f), new(45f, 435f));
}
