using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// A tutorial overlay, carried by its level's template: it never changes the board or the run, it watches the
/// selection, the run flag, the mana and the board and moves its <see cref="cursor"/> to the spot that shows the
/// player the next step. It is made anew with the level instance (play-scene start-up and every reset); a retry
/// keeps it and its state.
/// </summary>
public abstract class TutorialOverlay : Component
{
    /// <summary>The pointing picture on the play screen's canvas, with its pulse; set on the level template.</summary>
    public GameObject? cursor;

    /// <summary>The selected object (the run controller's selection), or none; a destroyed selection counts as none.</summary>
    protected GameObject? Selected => PlayLookups.Control(World)?.target is { } target && GameObject.Exists(target) ? target : null;

    /// <summary>A run is on.</summary>
    protected bool Running => PlayLookups.Control(World)?.PlayStageOn ?? false;

    /// <summary>The whole mana the mana meter shows.</summary>
    protected int Mana => PlayLookups.ManaMeter(World)?.mp ?? 0;

    /// <summary>The cursor's rectangle, or none without a cursor.</summary>
    protected RectTransform? CursorRect => cursor?.GetComponent<RectTransform>();

    /// <summary>Sets both anchors of the cursor to the spot's anchor and its anchored position to the spot's position.</summary>
    protected void MoveTo(CursorSpot spot)
    {
        if (CursorRect is not { } rect) return;
        rect.AnchorMin = spot.Anchor;
        rect.AnchorMax = spot.Anchor;
        rect.AnchoredPosition = spot.Position;
    }

    /// <summary>Moves the cursor's anchored position only, its anchors as they are.</summary>
    protected void MovePosition(Vector2 position)
    {
        if (CursorRect is { } rect) rect.AnchoredPosition = position;
    }

    /// <summary>Switches the cursor's pulse on or off (it freezes where it is when off).</summary>
    protected void SetPulse(bool on)
    {
        var pulse = cursor?.GetComponent<ScaleEffect>();
        if (pulse != null) pulse.active = on;
    }

    /// <summary>Spends mana on the mana meter at the level's start (a negative amount gives it back).</summary>
    protected void Charge(int mana) => PlayLookups.ManaMeter(World)?.Cost(mana);

    /// <summary>The object's world yaw is <paramref name="yaw"/> (within 0.1 of a degree, across the 0/360 seam).</summary>
    protected static bool HasYaw(GameObject? obj, float yaw) => obj != null && Angles.YawIs(obj.Transform.EulerAngles.Y, yaw);

    /// <summary>The object stands at <paramref name="position"/> (squared distance below 1e-10).</summary>
    protected static bool StandsAt(GameObject? obj, Vector3 position) =>
        obj != null && Vector3.DistanceSquared(obj.Transform.Position, position) < 1e-10f;

    /// <summary>The parent of the object tagged "tag_start" (the start tag's root), or none.</summary>
    protected GameObject? StartTagRoot => World.FindWithTag(SceneTags.TagStart)?.Transform.Parent?.GameObject;

    /// <summary>
    /// The root of the piece the level template laid before the player started under the name
    /// <paramref name="role"/> ("del_object", "object1" ...), or none. The template lays its pieces, named by their
    /// roles, before its tutorial, so they are there when the overlay is made.
    /// </summary>
    protected GameObject? PreplacedRoot(string role)
    {
        var level = Transform.Parent;
        if (level == null) return null;
        for (int i = 0; i < level.ChildCount; i++)
        {
            var child = level.GetChild(i).GameObject;
            if (child.Name == role && GameObject.Exists(child)) return child;
        }
        return null;
    }

    /// <summary>The piece roots of the pre-placed tags "object1" to "object4" (any of them may be missing).</summary>
    protected void TakePreplacedTags(out GameObject? object1, out GameObject? object2, out GameObject? object3, out GameObject? object4)
    {
        object1 = PreplacedRoot(nameof(object1));
        object2 = PreplacedRoot(nameof(object2));
        object3 = PreplacedRoot(nameof(object3));
        object4 = PreplacedRoot(nameof(object4));
    }

    /// <summary>None of the objects is missing or destroyed.</summary>
    protected static bool AllExist(params ReadOnlySpan<GameObject?> objects)
    {
        foreach (var obj in objects)
            if (!GameObject.Exists(obj)) return false;
        return true;
    }

    /// <summary>The tagged part (what a tap selects) of a pre-placed piece, or none.</summary>
    protected GameObject? PreplacedPart(string role) => PreplacedRoot(role)?.GetComponentInChildren<MoveCostCalc>()?.GameObject;
}
