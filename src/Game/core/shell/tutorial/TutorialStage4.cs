using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Level 4's overlay: delete the box that blocks the start. It spends mana at the start so that the box's refund
/// is what the track needs; once the box is gone the cursor leaves the screen, and comes back to Reset only when
/// the mana is down to exactly 1 (too many tags placed).
/// </summary>
public sealed class TutorialStage4 : TutorialOverlay
{
    /// <summary>Mana spent when the level instance is made.</summary>
    public const int StartCharge = 9;

    /// <summary>The mana left when the player has spent all the refund and more: the set-up has gone wrong.</summary>
    public const int WrongSetUpMana = 1;

    /// <summary>The name the level template gives the box to delete.</summary>
    public const string DeleteRole = "del_object";

    /// <summary>The box to delete on the screen.</summary>
    public static readonly CursorSpot BoxSpot = CursorSpot.Board(-30f, 70f);

    /// <summary>Off the screen, with the anchors as they are.</summary>
    public static readonly Vector2 OffScreen = new(-10000f, -10000f);

    /// <summary>The pre-placed box to delete, as a tap selects it (its tagged part).</summary>
    public GameObject? del_object;

    protected override void Awake() => del_object = PreplacedPart(DeleteRole);

    protected override void Start() => Charge(StartCharge);

    protected override void Update()
    {
        if (!GameObject.Exists(del_object))
        {
            MovePosition(OffScreen);
            if (Mana == WrongSetUpMana) MoveTo(CursorSpot.TopRight);
        }
        else if (Selected == del_object) MoveTo(CursorSpot.BottomCentreLeft);
        else MoveTo(BoxSpot);
    }
}
