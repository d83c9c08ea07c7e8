using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Run;

/// <summary>Selection of placed pieces and tags, the Rotate and Delete requests, and refunds by piece cost.</summary>
public sealed partial class StageControl
{
    private static readonly Color SelectionRed = new(1, 0, 0, 1);

    public RaycastHit hit;
    public RaycastHit hit1;
    public Ray ray;

    /// <summary>
    /// The selection step: selects what lies under the pointer (a tag lying on a box or bridge wins over the block),
    /// clears the selection on anything unselectable, keeps it on a tap on nothing, and refreshes Rotate and Delete.
    /// </summary>
    public void TargetObject()
    {
        if (BoardProbe.FromScreen(World, Input.PointerPosition, tap: true, out ray, out hit)) SelectHit(hit);
        TargetOn = false;
        RefreshSelectionButtons();
    }

    private void SelectHit(RaycastHit h)
    {
        var parent = h.Transform.Parent;
        if (parent == null)
        {
            // Hint objects and effects lie at the scene root: treated like any unselectable object.
            RestoreSelectionColor();
            target = null;
            return;
        }
        var o = parent.Position;
        if (TargetOn && BoardProbe.Cast(World, o, Vector3.UnitY, 100f, out hit1) && !SceneTags.IsSeeThrough(hit1.GameObject.Tag))
            h = hit1;

        RestoreSelectionColor();
        var tag = h.GameObject.Tag;
        if (!IsSelectable(tag))
        {
            target = null;
            return;
        }

        GameObject? chosen = null;
        if (tag is SceneTags.MoveBox or SceneTags.MoveBridge && BoardProbe.Cast(World, o, Vector3.UnitY, 1f, out hit1))
            chosen = IsTagLyingOnBlock(hit1.GameObject.Tag) ? TagTargetOf(hit1) : h.GameObject;
        if (chosen == null)
            chosen = IsFloorTag(tag) ? TagTargetOf(h) : h.GameObject;

        target = chosen;
        var mesh = MeshOf(chosen);
        if (mesh == null) return;
        ori_color = mesh.Color;
        mesh.Color = SelectionRed;
    }

    private void RefreshSelectionButtons()
    {
        if (!GameObject.Exists(target))
        {
            PlayLookups.SetInteractable(ButtonDelete, false);
            PlayLookups.SetInteractable(ButtonRotate, false);
            return;
        }
        if (target!.CompareTag(SceneTags.TagStart))
        {
            PlayLookups.SetInteractable(ButtonDelete, false);
            PlayLookups.SetInteractable(ButtonRotate, true);
            return;
        }
        PlayLookups.SetInteractable(ButtonDelete, !PlayStageOn);
        PlayLookups.SetInteractable(ButtonRotate, CanRotate(target.GetComponent<MoveCostCalc>()));
    }

    /// <summary>Each child on the selection decides in turn; the last one visited has the final word.</summary>
    private bool CanRotate(MoveCostCalc? node)
    {
        if (node == null || node.gameObjectChild.Count == 0) return true;
        bool rotate = true;
        foreach (var child in node.gameObjectChild)
        {
            if (!GameObject.Exists(child)) { rotate = true; continue; }
            var childNode = child.GetComponent<MoveCostCalc>();
            if (childNode != null && childNode.gameObjectChild.Exists(GameObject.Exists)) return false;
            rotate = !(BoardProbe.Cast(World, child.Transform.Position, Vector3.UnitY, 1f, out var above)
                       && !SceneTags.IsSeeThrough(above.GameObject.Tag));
        }
        return rotate;
    }

    /// <summary>Rotate button: a quarter turn of the selection in the next frame, also during a run.</summary>
    public void Rotate() => RotateOn = true;

    /// <summary>Delete button: removes the selection in the next frame; refused during a run.</summary>
    public void Delete()
    {
        if (!PlayStageOn) DeleteOn = true;
    }

    /// <summary>Carries out a waiting Rotate (which wins) or Delete request, then drops both.</summary>
    public void ButtonObject()
    {
        if (GameObject.Exists(target) && RotateOn) TurnSelection(target!);
        else if (GameObject.Exists(target) && DeleteOn && !target!.CompareTag(SceneTags.TagStart)) DeleteSelection(target);
        RotateOn = false;
        DeleteOn = false;
    }

    private void TurnSelection(GameObject selection)
    {
        var pieceRoot = selection.Transform.Parent;
        if (pieceRoot == null) return;
        if (selection.Tag.StartsWith("tag", StringComparison.Ordinal))
        {
            pieceRoot.Rotate(Vector3.UnitY, -90f);
            return;
        }
        QuarterTurnTest(selection);
        float turn = bridgeOn90 ? -90f : bridgeOn180 ? -180f : bridgeOn270 ? -270f : 0f;
        if (turn != 0f) pieceRoot.Rotate(Vector3.UnitY, turn);
    }

    /// <summary>Finds which of the three turns would swing an attached piece into something at the selection's height.</summary>
    private void QuarterTurnTest(GameObject selection)
    {
        bridgeOn90 = bridgeOn180 = bridgeOn270 = true;
        var node = selection.GetComponent<MoveCostCalc>();
        if (node == null) return;
        var from = selection.Transform.Position;
        foreach (var child in node.gameObjectChild)
        {
            if (!GameObject.Exists(child)) continue;
            var childRoot = child.Transform.Parent ?? child.Transform;
            bridgePosition = childRoot.Position - from;
            bridgePosition.Y = 0;
            if (bridgePosition.LengthSquared() < 1e-8f) continue;
            for (int turn = 1; turn <= 3; turn++)
            {
                bridgePosition = Vector3.Cross(bridgePosition, Vector3.UnitY);
                if (!BoardProbe.Cast(World, from, bridgePosition, 1f, out hit)) continue;
                var other = hit.GameObject;
                if (SceneTags.IsSeeThrough(other.Tag)) continue;
                // An object outside the piece tree (a fixed block) counts as foreign.
                if (other.GetComponent<MoveCostCalc>()?.gameObjectParent == selection) continue;
                if (MathF.Abs(other.Transform.Position.Y - from.Y) >= 0.5f) continue;
                if (turn == 1) bridgeOn90 = false;
                else if (turn == 2) bridgeOn180 = false;
                else bridgeOn270 = false;
            }
        }
    }

    private void DeleteSelection(GameObject selection)
    {
        var node = selection.GetComponent<MoveCostCalc>();
        if (node == null)
        {
            World.Log.Warning($"'{selection.Name}' has no piece-tree node and cannot be deleted");
            return;
        }
        int held = node.mana;
        PlayLookups.ManaMeter(World)?.Cost(-held);
        node.mana_count(-held);
        Destroy(selection.Transform.Parent?.GameObject ?? selection);
        var support = node.gameObjectParent;
        if (support == null || support.CompareTag(SceneTags.BaseBox)) return;
        var siblings = support.GetComponent<MoveCostCalc>()?.gameObjectChild;
        if (siblings == null) return;
        for (int i = siblings.Count - 1; i >= 0; i--)
            if (siblings[i] == selection) siblings.RemoveAt(i);
    }

    /// <summary>Refunds the cost of the piece whose tagged part is <paramref name="target"/> (nothing for other tags).</summary>
    public void mana_recovery(GameObject target) => PlayLookups.ManaMeter(World)?.Cost(-PieceCost.OfTaggedPart(target));

    private void RestoreSelectionColor()
    {
        if (!GameObject.Exists(target)) return;
        var mesh = MeshOf(target!);
        if (mesh != null) mesh.Color = ori_color;
    }

    private static MeshRenderer? MeshOf(GameObject obj) => obj.GetComponent<MeshRenderer>() ?? obj.GetComponentInChildren<MeshRenderer>();

    /// <summary>The object a tag's collider names for selection; the collider's own object when it names none.</summary>
    private static GameObject TagTargetOf(RaycastHit h) => h.Collider.GetComponent<TagTarget>()?.target ?? h.GameObject;

    private static bool IsSelectable(string tag) => tag is SceneTags.MoveBox or SceneTags.MoveUpDown or SceneTags.MoveBridge || IsFloorTag(tag);

    private static bool IsFloorTag(string tag) => tag is SceneTags.TagDirection or SceneTags.TagLanding or SceneTags.TagJump
        or SceneTags.TagHp or SceneTags.TagMp or SceneTags.TagStart;

    /// <summary>The tags a tap on a block's side hands the selection to (the jump tag is not among them).</summary>
    private static bool IsTagLyingOnBlock(string tag) => tag is SceneTags.TagDirection or SceneTags.TagStart
        or SceneTags.TagLanding or SceneTags.TagHp or SceneTags.TagMp;
}
