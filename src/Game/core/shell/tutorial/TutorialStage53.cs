using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Level 53's overlay: a chain of three bridges hung from the lift. With the direction tag and the lift standing
/// right (<see cref="condition1"/>, <see cref="condition2"/>) it shows a bridge dragged onto the lift, then onto the
/// first bridge, has the first bridge turned until the second hangs over (2, 0) (<see cref="condition3"/>), shows
/// a third bridge dragged onto the second and has the second turned until the third hangs over (1, 0)
/// (<see cref="condition4"/>); then the cursor leaves the screen. It falls back whenever a test fails.
/// </summary>
public sealed class TutorialStage53 : GestureTutorial
{
    public const int StartCharge = 5;

    /// <summary>Where the direction tag's and the lift's piece roots must stand (both at yaw 0).</summary>
    public static readonly Vector3 TagCell = new(-1f, 0.51f, -1f), LiftCell = new(1f, 1f, -1f);

    /// <summary>The bridge entry of the palette, and the travels to the lift, the first and the second bridge.</summary>
    public static readonly Vector2 GestureStart = new(90f, -230f);
    public static readonly Vector2 ToLift = new(10f, 330f), ToFirstBridge = new(70f, 390f), ToSecondBridge = new(45f, 435f);

    /// <summary>The first and the second bridge on the screen.</summary>
    public static readonly CursorSpot FirstBridgeSpot = CursorSpot.Board(165f, 160f);
    public static readonly CursorSpot SecondBridgeSpot = CursorSpot.Board(135f, 200f);

    /// <summary>Off the screen once the chain is done.</summary>
    public static readonly CursorSpot Done = new(new Vector2(0.5f, 0f), new Vector2(10000f, 10000f));

    /// <summary>How far up the bridge test looks.</summary>
    public const float BridgeRayLength = 100f;

    public bool condition1, condition2, condition3, condition4;

    /// <summary>The tagged parts of a direction tag and of a lift, found by tag (either may be missing).</summary>
    public GameObject? tag_direction, move_up_down;

    protected override void Start()
    {
        Charge(StartCharge);
        tag_direction = World.FindWithTag(SceneTags.TagDirection);
        move_up_down = World.FindWithTag(SceneTags.MoveUpDown);
    }

    protected override void Update()
    {
        if (!GameObject.Exists(tag_direction)) tag_direction = World.FindWithTag(SceneTags.TagDirection);
        if (!GameObject.Exists(move_up_down)) move_up_down = World.FindWithTag(SceneTags.MoveUpDown);
        condition1 = RootStandsRight(tag_direction, TagCell);
        condition2 = RootStandsRight(move_up_down, LiftCell);
        if (!condition1 || !condition2)
        {
            Point(CursorSpot.TopRight);
            condition3 = false;
            return;
        }
        var lift = Links(move_up_down);
        var first = lift.Count > 0 ? lift[0] : null;
        if (!condition3) FirstBridge(lift.Count, first);
        else if (!condition4) Chain(lift.Count, first);
        else if (!BridgeAbove(1f, 0f) || !BridgeAbove(2f, 0f) || !BridgeAbove(2f, -1f)) condition4 = false;
    }

    private void FirstBridge(int liftLinks, GameObject? first)
    {
        if (liftLinks != 1 || !GameObject.Exists(first) || !first!.CompareTag(SceneTags.MoveBridge))
        {
            Gesture(GestureStart, ToLift);
            return;
        }
        int firstLinks = Links(first).Count;
        if (firstLinks == 0) Gesture(GestureStart, ToFirstBridge);
        else if (firstLinks >= 2) Point(CursorSpot.TopRight);
        else
        {
            var selected = Selected;
            if (selected == first) { if (BridgeAbove(2f, 0f)) condition3 = true; else Point(CursorSpot.BottomCentre); }
            else if (selected != null) Point(FirstBridgeSpot);
            else if (BridgeAbove(2f, 0f)) condition3 = true;
            else Point(FirstBridgeSpot);
        }
    }

    private void Chain(int liftLinks, GameObject? first)
    {
        var firstLinks = GameObject.Exists(first) ? Links(first) : new List<GameObject>();
        if (liftLinks == 0 || firstLinks.Count != 1 || !BridgeAbove(2f, 0f))
        {
            condition3 = false;
            return;
        }
        condition4 = false;
        int secondLinks = Links(firstLinks[0]).Count;
        if (secondLinks == 1)
        {
            if (Selected == null) Point(SecondBridgeSpot);
            else if (BridgeAbove(1f, 0f))
            {
                Point(Done);
                condition4 = true;
            }
            else Point(CursorSpot.BottomCentre);
        }
        else if (secondLinks == 0) Gesture(GestureStart, ToSecondBridge);
        else Point(CursorSpot.TopRight);
    }

    private static bool RootStandsRight(GameObject? part, Vector3 cell)
    {
        var root = GameObject.Exists(part) ? part!.Transform.Parent?.GameObject : null;
        return StandsAt(root, cell) && HasYaw(root, 0f);
    }

    /// <summary>The tagged parts of the pieces standing on or hanging from a piece, in the order they were linked.</summary>
    private static List<GameObject> Links(GameObject? part) =>
        (GameObject.Exists(part) ? part!.GetComponent<MoveCostCalc>()?.gameObjectChild : null) ?? new List<GameObject>();

    /// <summary>An upward ray from (x, 0, z) first meets a bridge.</summary>
    private bool BridgeAbove(float x, float z) =>
        World.Physics.Raycast(new Ray(new Vector3(x, 0f, z), Vector3.UnitY), out var hit, BridgeRayLength)
        && hit.Collider.GameObject.CompareTag(SceneTags.MoveBridge);
}
