using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Selection;

/// <summary>
/// Selection of placed pieces and tags and the Rotate and Delete requests, kept in the run controller's selection
/// fields (the selection, its colour, the probe hits and the quarter-turn tests).
/// </summary>
internal sealed class PieceSelection(StageControl control)
{
    private static readonly Color SelectionRed = new(1, 0, 0, 1);

    private World World => control.World;

    /// <summary>
    /// The selection step: selects what lies under the pointer (a tag lying on a box or bridge wins over the block),
    /// clears the selection on anything unselectable, keeps it on a tap on nothing, and refreshes Rotate and Delete.
    /// </summary>
    public void SelectUnderPointer()
    {
        if (BoardProbe.FromScreen(World, control.Input.PointerPosition, tap: true, out control.ray, out control.hit)) SelectHit(control.hit);
        control.TargetOn = false;
        RefreshSelectionButtons();
    }

    private void SelectHit(RaycastHit h)
    {
        var parent = h.Transform.Parent;
        if (parent == null)
        {
            // Hint objects and effects lie at the scene root: treated like any unselectable object.
            RestoreSelectionColor();
            control.target = null;
            return;
        }
        var o = parent.Position;
        if (control.TargetOn && BoardProbe.Cast(World, o, Vector3.UnitY, 100f, out control.hit1) && !SceneTags.IsSeeThrough(control.hit1.GameObject.Tag))
            h = control.hit1;

        RestoreSelectionColor();
        var tag = h.GameObject.Tag;
        if (!IsSelectable(tag))
        {
            control.target = null;
            return;
        }

        GameObject? chosen = null;
        if (tag is SceneTags.MoveBox or SceneTags.MoveBridge && BoardProbe.Cast(World, o, Vector3.UnitY, 1f, out control.hit1))
            chosen = IsTagLyingOnBlock(control.hit1.GameObject.Tag) ? TagTargetOf(control.hit1) : h.GameObject;
        if (chosen == null)
            chosen = IsFloorTag(tag) ? TagTargetOf(h) : h.GameObject;

        control.target = chosen;
        var mesh = MeshOf(chosen);
        if (mesh == null) return;
        control.ori_color = mesh.Color;
        mesh.Color = SelectionRed;
    }

    private void RefreshSelectionButtons()
    {
        if (!GameObject.Exists(control.target))
        {
            PlayLookups.SetInteractable(control.ButtonDelete, false);
            PlayLookups.SetInteractable(control.ButtonRotate, false);
            return;
        }
        if (control.target!.CompareTag(SceneTags.TagStart))
        {
            PlayLookups.SetInteractable(control.ButtonDelete, false);
            PlayLookups.SetInteractable(control.ButtonRotate, true);
            return;
        }
        PlayLookups.SetInteractable(control.ButtonDelete, !control.PlayStageOn);
        PlayLookups.SetInteractable(control.ButtonRotate, CanRotate(control.target.GetComponent<MoveCostCalc>()));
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

    /// <summary>Carries out a waiting Rotate (which wins) or Delete request, then drops both.</summary>
    public void CarryOutRequest()
    {
        if (GameObject.Exists(control.target) && control.RotateOn) TurnSelection(control.target!);
        else if (GameObject.Exists(control.target) && control.DeleteOn && !control.target!.CompareTag(SceneTags.TagStart)) DeleteSelection(control.target);
        control.RotateOn = false;
        control.DeleteOn = false;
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
        float turn = control.bridgeOn90 ? -90f : control.bridgeOn180 ? -180f : control.bridgeOn270 ? -270f : 0f;
        if (turn != 0f) pieceRoot.Rotate(Vector3.UnitY, turn);
    }

    /// <summary>Finds which of the three turns would swing an attached piece into something at the selection's height.</summary>
    private void QuarterTurnTest(GameObject selection)
    {
        control.bridgeOn90 = control.bridgeOn180 = control.bridgeOn270 = true;
        var node = selection.GetComponent<MoveCostCalc>();
        if (node == null) return;
        var from = selection.Transform.Position;
        foreach (var child in node.gameObjectChild)
        {
            if (!GameObject.Exists(child)) continue;
            var childRoot = child.Transform.Parent ?? child.Transform;
            control.bridgePosition = childRoot.Position - from;
            control.bridgePosition.Y = 0;
            if (control.bridgePosition.LengthSquared() < 1e-8f) continue;
            for (int turn = 1; turn <= 3; turn++)
            {
                control.bridgePosition = Vector3.Cross(control.bridgePosition, Vector3.UnitY);
                if (!BoardProbe.Cast(World, from, control.bridgePosition, 1f, out control.hit)) continue;
                var other = control.hit.GameObject;
                if (SceneTags.IsSeeThrough(other.Tag)) continue;
                // An object outside the piece tree (a fixed block) counts as foreign.
                if (other.GetComponent<MoveCostCalc>()?.gameObjectParent == selection) continue;
                if (MathF.Abs(other.Transform.Position.Y - from.Y) >= 0.5f) continue;
                if (turn == 1) control.bridgeOn90 = false;
                else if (turn == 2) control.bridgeOn180 = false;
                else control.bridgeOn270 = false;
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
        World.Destroy(selection.Transform.Parent?.GameObject ?? selection);
        var support = node.gameObjectParent;
        if (support == null || support.CompareTag(SceneTags.BaseBox)) return;
        var siblings = support.GetComponent<MoveCostCalc>()?.gameObjectChild;
        if (siblings == null) return;
        for (int i = siblings.Count - 1; i >= 0; i--)
            if (siblings[i] == selection) siblings.RemoveAt(i);
    }

    private void RestoreSelectionColor()
    {
        if (!GameObject.Exists(control.target)) return;
        var mesh = MeshOf(control.target!);
        if (mesh != null) mesh.Color = control.ori_color;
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
