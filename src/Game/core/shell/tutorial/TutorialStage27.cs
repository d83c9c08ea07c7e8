using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Level 27's overlay: four pre-placed direction tags and the start tag already stand right; the cursor points at
/// Play, and during the run it plays the drag of one more tag onto the board while the ball is under way. A tag
/// deleted or turned away sends it to Reset.
/// </summary>
public sealed class TutorialStage27 : GestureTutorial
{
    public const int StartCharge = 12;

    public static readonly Vector2 GestureStart = new(-180f, -230f);
    public static readonly Vector2 GestureTravel = new(260f, 380f);

    /// <summary>The pre-placed tags' piece roots; set on the level template.</summary>
    public GameObject? object1, object2, object3, object4;

    protected override void Awake() => TakePreplacedTags(out object1, out object2, out object3, out object4);

    protected override void Start() => Charge(StartCharge);

    protected override void Update()
    {
        bool right = AllExist(object1, object2, object3, object4) && HasYaw(StartTagRoot, 270f)
            && HasYaw(object1, 90f) && HasYaw(object2, 180f) && HasYaw(object3, 270f) && HasYaw(object4, 0f);
        if (!right) Point(CursorSpot.TopRight);
        else if (Running) Gesture(GestureStart, GestureTravel);
        else Point(CursorSpot.BottomRight);
    }
}
