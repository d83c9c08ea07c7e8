using System.Numerics;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Tests.Placement;

public class ManaAndTreeTests
{
    private static readonly Vector3 CentreTop = new(0, 0.5f, 0);

    [Fact]
    public void A_drag_with_too_little_mana_is_refused_without_a_refund_and_exactly_enough_is_accepted()
    {
        var rig = PlacementRig.Boot(new PlacementLevel { MaxMp = 9 });
        rig.Place(SceneTags.MoveBox, CentreTop);
        Assert.Equal(4, rig.Mana.mp);

        rig.Drag(SceneTags.MoveBox, new Vector3(1, 0.5f, 0));

        Assert.Contains("Not enough Mana", rig.Infos);
        Assert.Single(rig.TaggedParts(SceneTags.MoveBox));
        Assert.Equal(4, rig.Mana.mp);
        Assert.False(rig.Palette(SceneTags.MoveBox).condition);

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
        Assert.Equal(10, PlacementRig.Node(lower).mana);
        Assert.Equal(5, PlacementRig.Node(upper).mana);

        rig.Press(rig.Control.ButtonPlay);
        var top = rig.Place(SceneTags.MoveBox, new Vector3(0, 2.5f, 0));

        Assert.Equal(10, PlacementRig.Node(lower).mana);
        Assert.Equal(5, PlacementRig.Node(upper).mana);
        Assert.Equal(5, PlacementRig.Node(top).mana);
        Assert.Equal(new[] { top.Transform.Parent!.GameObject }, rig.Control.MPObject);
        Assert.Same(upper, PlacementRig.Node(top).gameObjectParent);
    }

    [Fact]
    public void Two_pieces_dropped_on_one_box_are_both_its_children_and_hang_under_its_root()
    {
        var rig = PlacementRig.Boot();
        var box = rig.Place(SceneTags.MoveBox, CentreTop);
        var bridge = rig.Place(SceneTags.MoveBridge, new Vector3(0, 1.5f, 0));
        var onTop = rig.Place(SceneTags.MoveBox, new Vector3(0, 1.5f, 0));

        Assert.Equal(new[] { bridge, onTop }, PlacementRig.Node(box).gameObjectChild);
        Assert.Same(box.Transform.Parent, bridge.Transform.Parent!.Parent);
        Assert.Same(box.Transform.Parent, onTop.Transform.Parent!.Parent);
        Assert.Equal(5 + 4 + 5, PlacementRig.Node(box).mana);
    }

    [Fact]
    public void The_palette_entry_writes_its_cost_into_the_piece_template()
    {
        var rig = PlacementRig.Boot();
        var entry = rig.Palette(SceneTags.MoveBridge);
        Assert.Equal(entry.cost, entry.TargetObject.GetComponentInChildren<MoveBridge>()!.cost);
        var placed = rig.Place(SceneTags.MoveBox, CentreTop);
        Assert.Equal(rig.Palette(SceneTags.MoveBox).cost, placed.GetComponent<MoveBox>()!.cost);
    }
}
