using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Level 25's overlay: four pre-placed direction tags already stand right; during the run the player selects the
/// first and turns it, so the ball passes its cell twice in two directions. The cursor points at that tag, at Play
/// once it is selected, and at Rotate while it is selected during the run; at Reset when a tag was deleted or
/// turned away.
/// </summary>
public sealed class TutorialStage25 : TutorialOverlay
{
    public const int StartCharge = 12;

    /// <summary>The first tag on the screen.</summary>
    public static readonly CursorSpot TagSpot = CursorSpot.Board(50f, 190f);

    /// <summary>The pre-placed tags' piece roots; set on the level template.</summary>
    public GameObject? object1, object2, object3, object4;

    protected override void Awake() => TakePreplacedTags(out object1, out object2, out object3, out object4);

    protected override void Start() => Charge(StartCharge);

    protected override void Update()
    {
        if (!AllExist(object1, object2, object3, object4))
        {
            MoveTo(CursorSpot.TopRight);
            return;
        }
        bool othersRight = HasYaw(StartTagRoot, 180f) && HasYaw(object2, 270f) && HasYaw(object3, 0f) && HasYaw(object4, 90f);
        if (!othersRight)
        {
            MoveTo(CursorSpot.TopRight);
            return;
        }
        bool firstSelected = Selected?.Transform.Parent?.GameObject == object1;
        if (!firstSelected) MoveTo(TagSpot);
        else if (HasYaw(object1, 180f) && !Running) MoveTo(CursorSpot.BottomRight);
        else MoveTo(CursorSpot.BottomCentre);
    }
}
