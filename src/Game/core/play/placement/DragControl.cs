/*
 * Runs one palette entry's drag from payment to placement. A drag start charges the mana and opens
 * an empty slot at the end of the list; each drag event reads position, stage state and support
 * from the root's DragMain and asks TryFindSnapPoint where a preview may stand. The release swaps
 * that preview for the real piece and links it into the piece tree, or refunds the mana when there
 * is no valid place. The condition flag ties the three handlers together: it is true only while a
 * paid drag is running.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Placement;

/// <summary>A palette entry: spends the mana, previews the snap point while dragging, places the piece on release.</summary>
public sealed partial class DragControl : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>What a drag with too little mana logs and shows over its entry.</summary>
    public const string NotEnoughMana = "Not enough Mana";

    public GameObject TargetObject = null!;
    public GameObject OnObject = null!;
    public int cost;
    /// <summary>
    /// Height offset added to the support's reference point. Pieces other than bridges get one more
    /// unit: with -0.49 on a support at height 0 the piece stands at 0.51. A bridge hung on a lift
    /// ignores it and uses a fixed 0.5.
    /// </summary>
    public float position_y;
    public GameObject canvas = null!;
    public GameObject? sliderMP;
    public DragMain? drag_main;
    public Transform? root;

    /// <summary>Drag slots: the preview during a drag, the placed piece after the drop; empty while neither exists.</summary>
    public List<GameObject?> list = new();

    public bool condition;
    public GameObject? selectObject;
    public Rect CanvasRect;
    public Vector3 position;
    public Vector3 old_position;
    /// <summary>
    /// Snap point of the latest preview; the release places the piece here without probing again.
    /// </summary>
    public Vector3 stack_position;
    public int onStage;
    public bool up_down_condition;
    public Ray ray;
    /// <summary>
    /// Overwritten by each Probe, so it describes only the latest cast.
    /// </summary>
    public RaycastHit hit;

    protected override void Start()
    {
        root = Transform.Root;
        drag_main = root.GameObject.GetComponent<DragMain>();
        list = new List<GameObject?>();
        sliderMP = FindWithTag(SceneTags.SliderMp);
        CanvasRect = CanvasRectOf(canvas);
        setCost();
    }

    /// <summary>Writes this entry's cost into the piece template, so every piece made from it carries the cost.</summary>
    public void setCost()
    {
        if (TargetObject != null) PieceCost.TryWrite(TargetObject, cost);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        var meter = ManaMeter();
        if (meter == null || meter.mp < cost)
        {
            World.Log.Info(NotEnoughMana);
            condition = false;
            ShowRefusal();
            return;
        }
        // Drops cancelled slots and destroyed pieces, walking backwards so a removal does not
        // shift entries still to be checked.
        for (int i = list.Count - 1; i >= 0; i--)
            if (!GameObject.Exists(list[i])) list.RemoveAt(i);
        // The fresh slot keeps later writes to the last entry from overwriting a piece placed
        // earlier.
        list.Add(null);
        meter.Cost(cost);
        condition = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Goes out even for a refused drag, and before DragMain's fields are read below.
        Forward("Drag", eventData);
        if (!condition || drag_main == null) return;

        position = drag_main.position;
        onStage = drag_main.onStage;
        var slot = LastSlot();
        if (GameObject.Exists(slot))
        {
            // Measured per axis against the previous drag event; a change of height alone keeps
            // the preview.
            bool moved = MathF.Abs(position.X - old_position.X) > 0.1f || MathF.Abs(position.Z - old_position.Z) > 0.1f;
            if (onStage == 2 || moved)
            {
                Destroy(slot);
                list[^1] = null;
                slot = null;
            }
        }
        // The event that clears a stale preview also makes the new one, so a release right after a jump to
        // another cell drops the piece where the finger lifts.
        if (onStage == 1 && slot == null && position.Y > -10f && position.Y < 10f)
        {
            selectObject = drag_main.selectObject;
            if (GameObject.Exists(selectObject) && TryFindSnapPoint(selectObject!, position, out var snap))
            {
                stack_position = snap;
                list[^1] = Instantiate(OnObject, snap, Quaternion.Identity);
            }
        }
        old_position = position;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Forward("EndDrag", eventData);
        if (!condition) return;

        var control = PlayLookups.Control(World);
        // Set for every paid drag, whether or not a piece gets placed.
        if (control != null) control.TargetOn = true;

        var preview = LastSlot();
        if (!GameObject.Exists(preview) || !GameObject.Exists(selectObject))
        {
            if (GameObject.Exists(preview)) Destroy(preview);
            if (list.Count > 0) list[^1] = null;
            // A negative cost gives back what the drag start took: 5 spent, then -5 here.
            ManaMeter()?.Cost(-cost);
        }
        else
        {
            Destroy(preview);
            var piece = Instantiate(TargetObject, stack_position, Quaternion.Identity);
            list[^1] = piece;
            ShowCostPopup(piece);
            Link(piece, selectObject!, control);
            PlayLookups.Sound(World)?.PlaySoundPutBox();
        }
        condition = false;
    }

    /// <summary>Hangs the new piece under its support's parent and enters it into the piece tree.</summary>
    private void Link(GameObject piece, GameObject support, StageControl? control)
    {
        // The piece becomes a sibling of the support's tagged part, so it lies under the root of
        // the piece it stands on.
        piece.Transform.SetParent(support.Transform.Parent, true);
        var node = piece.GetComponentInChildren<MoveCostCalc>();
        if (node == null)
        {
            World.Log.Warning($"piece '{piece.Name}' has no piece-tree node; it stays unlinked");
            return;
        }
        node.gameObjectParent = support;
        node.mana_count(cost);
        if (control != null && control.PlayStageOn) control.MPObject.Add(piece);
        // A base box gets no child entry; the link then runs only from the piece to its support.
        if (support.CompareTag(SceneTags.BaseBox)) return;
        var supportNode = support.GetComponent<MoveCostCalc>();
        if (supportNode == null) return;
        var children = supportNode.gameObjectChild;
        for (int i = children.Count - 1; i >= 0; i--)
            if (!GameObject.Exists(children[i])) children.RemoveAt(i);
        // TryHangFromLift reads this list and refuses a lift that still has a living child.
        children.Add(node.GameObject);
    }

    private void ShowCostPopup(GameObject piece)
    {
        var effect = NewPopup();
        if (effect == null) return;
        effect.textCost(cost);
        var camera = Camera.Main(World);
        if (camera == null) return;
        var viewport = camera.WorldToViewportPoint(piece.Transform.Position);
        effect.PlaceAtViewport(new Vector2(viewport.X, viewport.Y), CanvasRect.Size);
    }

    /// <summary>The refusal in a cost popup just above this entry, where the player pressed.</summary>
    private void ShowRefusal()
    {
        var effect = NewPopup();
        var entry = GetComponent<RectTransform>();
        if (effect == null || entry == null) return;
        effect.textRefusal(NotEnoughMana);
        effect.PlaceAbove(entry.Rect, CanvasRect.Size);
    }

    /// <summary>
    /// Null when the cost template is missing; callers then skip the popup and the drag goes on.
    /// </summary>
    private CostEffect? NewPopup()
    {
        if (!World.Templates.Has(ObjectPaths.Cost)) return null;
        return World.Instantiate(ObjectPaths.Cost, Vector3.Zero, Quaternion.Identity).GetComponent<CostEffect>();
    }

    private void Forward(string message, PointerEventData eventData) =>
        (root ?? Transform.Root).GameObject.SendMessageDownwards(message, eventData);

    private GameObject? LastSlot() => list.Count > 0 ? list[^1] : null;

    private SliderMPControl? ManaMeter()
    {
        // Looks the meter up again when the one found in Start no longer exists.
        if (!GameObject.Exists(sliderMP)) sliderMP = FindWithTag(SceneTags.SliderMp);
        return sliderMP?.GetComponent<SliderMPControl>();
    }

    /// <summary>
    /// Prefers the Canvas's own rect, then the RectTransform's, then the default reference
    /// resolution, so popups have a size to be placed by.
    /// </summary>
    private static Rect CanvasRectOf(GameObject? canvasObject)
    {
        var fallback = new Rect(0, 0, Canvas.DefaultReferenceResolution.X, Canvas.DefaultReferenceResolution.Y);
        if (canvasObject == null) return fallback;
        var c = canvasObject.GetComponent<Canvas>();
        if (c != null) return c.Rect;
        return canvasObject.GetComponent<RectTransform>()?.Rect ?? fallback;
    }
}
