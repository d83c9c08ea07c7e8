/*
 * Follows mana through placing, stacking and deleting pieces on a booted placement board. A drop
 * takes the piece's cost from the player's mana and links its tagged part to the one beneath
 * through gameObjectParent and gameObjectChild. Before the run that cost is also added to the
 * piece nodes below, so a placed piece's mana is its own cost plus what it carries, while a gray
 * box holds only what stands on it. The expected numbers rest on a cost of 5 for a box and 4 for a
 * bridge.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Placement;

public class ManaAndTreeTests
{
    /// <summary>
    /// Aim points lie on a top face: a block centred at layer 0 ends at 0.5, one at layer 1 ends at
    /// 1.5.
    /// </summary>
    private static readonly Vector3 CentreTop = new(0, 0.5f, 0);
    private static readonly Vector3 BoxTop = new(0, 1.5f, 0);

    [Fact]
    public void A_drag_with_too_little_mana_is_refused_without_a_refund_and_exactly_enough_is_accepted()
    {
        // The first box leaves 9 - 5 = 4, one short of the cost of a second.
        var rig = PlacementRig.Boot(new PlacementLevel { MaxMp = 9 });
        rig.Place(SceneTags.MoveBox, CentreTop);
        Assert.Equal(4, rig.Mana.mp);

        // Drag is called directly because Place would fail the test when no piece appears.
        rig.Drag(SceneTags.MoveBox, new Vector3(1, 0.5f, 0));

        Assert.Contains("Not enough Mana", rig.Infos);
        Assert.Single(rig.TaggedParts(SceneTags.MoveBox));
        // Still 4: the refused drag neither took the cost nor gave anything back.
        Assert.Equal(4, rig.Mana.mp);
        Assert.False(rig.Palette(SceneTags.MoveBox).condition);
        // The player sees the refusal just above the entry pressed, on the screen and clear of the buttons.
        var refusal = Assert.Single(rig.World.Objects, o => o.IsAlive && o.GetComponent<Text>()?.Content == "Not enough Mana");
        var shown = refusal.GetComponent<RectTransform>()!.Rect;
        var entry = rig.Entry(SceneTags.MoveBox).GetComponent<RectTransform>()!.Rect;
        Assert.True(shown.Y >= entry.Y + entry.Height, $"the refusal at {shown} is not above the entry at {entry}");
        Assert.True(shown.X >= 0 && shown.X + shown.Width <= Canvas.DefaultReferenceResolution.X, $"the refusal at {shown} leaves the screen");
        Assert.DoesNotContain(new[] { rig.Control.ButtonDelete, rig.Control.ButtonRotate, rig.Control.ButtonPlay },
            b => b.GetComponent<RectTransform>()!.Rect.Overlaps(shown));

        // 10 - 5 - 5 = 0, so a cost equal to the remaining mana can still be paid.
        var exact = PlacementRig.Boot(new PlacementLevel { MaxMp = 10 });
        exact.Place(SceneTags.MoveBox, CentreTop);
        exact.Place(SceneTags.MoveBox, new Vector3(1, 0.5f, 0));
        Assert.Equal(0, exact.Mana.mp);
    }

    [Fact]
    public void A_pre_run_cost_reaches_every_piece_below_while_a_run_piece_keeps_its_cost_and_is_listed_for_retry()
    {
        var rig = PlacementRig.Boot();
        var lower = rig.Place(SceneTags.MoveBox, CentreTop);
        var upper = rig.Place(SceneTags.MoveBox, new Vector3(0, 1.5f, 0));
        // The lower box counts its own 5 plus 5 from the box on it.
        Assert.Equal(10, PlacementRig.Node(lower).mana);
        Assert.Equal(5, PlacementRig.Node(upper).mana);

        rig.Press(rig.Control.ButtonPlay);
        var top = rig.Place(SceneTags.MoveBox, new Vector3(0, 2.5f, 0));

        Assert.Equal(10, PlacementRig.Node(lower).mana);
        Assert.Equal(5, PlacementRig.Node(upper).mana);
        Assert.Equal(5, PlacementRig.Node(top).mana);
        // The list holds piece roots, whereas Place returns the tagged part, so the part's parent
        // is compared.
        Assert.Equal(new[] { top.Transform.Parent!.GameObject }, rig.Control.MPObject);
        // The support link is made during a run too; only the passing down of the cost is left
        // out.
        Assert.Same(upper, PlacementRig.Node(top).gameObjectParent);
    }

    [Fact]
    public void Pieces_on_a_gray_box_walk_their_mana_into_it_and_stop_there_and_a_delete_refunds_all_of_it()
    {
        var rig = PlacementRig.Boot();
        var gray = rig.AddGrayBox(new Vector3(0, 1, 0));
        var lower = rig.Place(SceneTags.MoveBox, BoxTop);
        var upper = rig.Place(SceneTags.MoveBox, new Vector3(0, 2.5f, 0));

        Assert.Same(gray, PlacementRig.Node(lower).gameObjectParent);
        Assert.Equal(new[] { lower }, PlacementRig.Node(gray).gameObjectChild);
        // The two boxes pass 5 + 5 into the gray box, and the player's mana drops from 40 to 30.
        Assert.Equal(10, PlacementRig.Node(gray).mana);
        Assert.Equal(10, PlacementRig.Node(lower).mana);
        Assert.Equal(5, PlacementRig.Node(upper).mana);
        var anchor = PlacementRig.Node(gray).gameObjectParent;
        Assert.True(anchor != null && anchor.CompareTag(SceneTags.BaseBox), "the gray box's support chain does not end at a base box");
        Assert.Equal(30, rig.Mana.mp);

        // The lower box is centred at y = 2, so this point is on its side face; its top is covered
        // by the upper box.
        rig.Tap(new Vector3(0, 2f, -0.5f));
        Assert.Same(lower, rig.Control.target);
        rig.Press(rig.Control.ButtonDelete);

        // Deleting the lower box removes the one it carries as well, and 30 + 10 brings the mana
        // back to 40.
        Assert.False(GameObject.Exists(lower) || GameObject.Exists(upper));
        Assert.Equal(40, rig.Mana.mp);
        Assert.Equal(0, PlacementRig.Node(gray).mana);
        Assert.Empty(PlacementRig.Node(gray).gameObjectChild);
    }

    [Fact]
    public void Two_pieces_dropped_on_one_box_are_both_its_children_and_hang_under_its_root()
    {
        var rig = PlacementRig.Boot();
        var box = rig.Place(SceneTags.MoveBox, CentreTop);
        var bridge = rig.Place(SceneTags.MoveBridge, new Vector3(0, 1.5f, 0));
        // Aimed at the same point as the bridge, yet it must link to the box under both, not to
        // the bridge.
        var onTop = rig.Place(SceneTags.MoveBox, new Vector3(0, 1.5f, 0));

        Assert.Equal(new[] { bridge, onTop }, PlacementRig.Node(box).gameObjectChild);
        // Two steps up from a part: first its own root, then the root of the box it stands on.
        Assert.Same(box.Transform.Parent, bridge.Transform.Parent!.Parent);
        Assert.Same(box.Transform.Parent, onTop.Transform.Parent!.Parent);
        Assert.Equal(5 + 4 + 5, PlacementRig.Node(box).mana);
    }

    [Fact]
    public void The_palette_entry_writes_its_cost_into_the_piece_template()
    {
        var rig = PlacementRig.Boot();
        var entry = rig.Palette(SceneTags.MoveBridge);
        // Pieces are made from this template, so a placed box below is expected to carry its
        // entry's cost as well.
        Assert.Equal(entry.cost, entry.TargetObject.GetComponentInChildren<MoveBridge>()!.cost);
        var placed = rig.Place(SceneTags.MoveBox, CentreTop);
        Assert.Equal(rig.Palette(SceneTags.MoveBox).cost, placed.GetComponent<MoveBox>()!.cost);
    }
}
