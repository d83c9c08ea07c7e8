/*
 * Pins where a piece dragged from the palette comes to rest: on top of a box, at a free side of it
 * for a bridge, or nowhere, in which case nothing is charged. The case table drives one theory
 * that sets up a board, drags one piece and compares mana and parts. The other tests cover lifts,
 * bridges that were swung round, and the preview, which follows the pointer from cell to cell
 * until the release places the piece.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Placement;

public class SnapPointTests
{
    private static readonly Vector3 BaseTop = new(0, 0.5f, 0);
    private static readonly Vector3 BoxTop = new(0, 1.5f, 0);

    /// <summary>
    /// A bridge tries the sides +x, +z, -x and -z in that order and hangs 0.25 above the box's
    /// centre, at 1.25. A box centres half a unit above the face it lands on, 0.5 + 0.5 = 1, and a
    /// direction tag 0.01 above it, 1.5 + 0.01 = 1.51. A lift takes neither a box nor a tag, and a
    /// bare base box takes no bridge.
    /// </summary>
    public static TheoryData<string, string, string, Vector3?> Cases => new()
    {
        // board, what stands on the centre base box first, piece dragged, expected snap point (none: refunded)
        { "", "", SceneTags.MoveBox, new Vector3(0, 1, 0) },
        { "", SceneTags.MoveBox, SceneTags.MoveBridge, new Vector3(1, 1.25f, 0) },
        { "+x", SceneTags.MoveBox, SceneTags.MoveBridge, new Vector3(0, 1.25f, 1) },
        { "+x +z", SceneTags.MoveBox, SceneTags.MoveBridge, new Vector3(-1, 1.25f, 0) },
        { "+x +z -x", SceneTags.MoveBox, SceneTags.MoveBridge, new Vector3(0, 1.25f, -1) },
        { "+x +z -x -z", SceneTags.MoveBox, SceneTags.MoveBridge, null },
        { "", "", SceneTags.MoveBridge, null },
        { "", SceneTags.MoveUpDown, SceneTags.MoveBox, null },
        { "", SceneTags.MoveUpDown, SceneTags.TagDirection, null },
        { "", SceneTags.MoveBox, SceneTags.TagDirection, new Vector3(0, 1.51f, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_dragged_piece_lands_on_its_snap_point_or_is_refunded(string blockedSides, string first, string piece, Vector3? expected)
    {
        var rig = PlacementRig.Boot();
        if (first != "") rig.Place(first, BaseTop);
        foreach (var side in blockedSides.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            rig.AddBlock(SceneTags.GrayBox, new Vector3(0, 1, 0) + Side(side));
        // Mana and parts are noted after the setup piece is paid for, so what differs later comes
        // from the drag alone.
        int mana = rig.Mana.mp;
        var before = rig.TaggedParts(piece);

        rig.Drag(piece, first == "" ? BaseTop : BoxTop);

        var placed = rig.TaggedParts(piece).Except(before).ToList();
        if (expected is Vector3 at)
        {
            Assert.Equal(at, Assert.Single(placed).Transform.Position);
            Assert.Equal(mana - rig.Palette(piece).cost, rig.Mana.mp);
        }
        else
        {
            Assert.Empty(placed);
            Assert.Equal(mana, rig.Mana.mp);
        }
    }

    [Fact]
    public void A_bridge_on_a_lift_turned_to_yaw_90_hangs_at_minus_x_at_the_lift_height_plus_a_quarter()
    {
        var rig = PlacementRig.Boot();
        var lift = rig.Place(SceneTags.MoveUpDown, BaseTop);
        // The lift's own yaw picks the hanging side: at 90 the bridge goes to -x, unlike on a box,
        // where +x is tried first.
        PlacementRig.TurnPartTo(lift, 90);

        var bridge = rig.Place(SceneTags.MoveBridge, BoxTop);

        Assert.Equal(new Vector3(-1, 1.25f, 0), bridge.Transform.Position);
        // The lift carries one bridge at most.
        PlacementRig.TurnPartTo(lift, 270);
        rig.Drag(SceneTags.MoveBridge, BoxTop);
        Assert.Single(rig.TaggedParts(SceneTags.MoveBridge));
    }

    /// <summary>
    /// A bridge swung round by turning the bridge it hangs from stands a hair off its quarter turn. The side probes
    /// run along the bottom face of the bridges at their layer and still meet it: a bridge dropped on the box beside
    /// it hangs at the next free side rather than into it.
    /// </summary>
    [Fact]
    public void A_bridge_swung_round_still_blocks_the_side_of_the_box_beside_it()
    {
        var level = new PlacementLevel();
        level.BaseBoxes.Add(new Vector3(0, 0, -1));
        var rig = PlacementRig.Boot(level);
        rig.Place(SceneTags.MoveUpDown, BaseTop);
        var hung = rig.Place(SceneTags.MoveBridge, BoxTop);
        var swung = rig.Place(SceneTags.MoveBridge, hung.Transform.Position + new Vector3(0, 0.25f, 0));
        rig.Tap(hung.Transform.Position + new Vector3(0, 0.25f, 0));
        rig.Press(rig.Control.ButtonRotate);
        rig.Press(rig.Control.ButtonRotate);
        // The swung bridge has to stand at the +x side of the cell where the box comes next;
        // otherwise the last check would say nothing about a blocked side.
        Assert.True(Vector3.Distance(new Vector3(1, 1.25f, -1), swung.Transform.Position) < 1e-4f, $"swung to {swung.Transform.Position}");
        var box = rig.Place(SceneTags.MoveBox, new Vector3(0, 0.5f, -1));

        var next = rig.Place(SceneTags.MoveBridge, box.Transform.Position + new Vector3(0, 0.5f, 0));

        // At +x stands the swung bridge and at +z the lift, so -x is the next free side.
        Assert.Equal(new Vector3(-1, 1.25f, -1), next.Transform.Position);
    }

    [Fact]
    public void Moving_within_a_tenth_keeps_the_preview_and_the_event_that_reaches_the_next_cell_moves_it_there()
    {
        var rig = PlacementRig.Boot();
        var host = rig.Play.Host;
        var entry = rig.Palette(SceneTags.MoveBox);
        host.Press(host.ScreenPointOf(rig.Entry(SceneTags.MoveBox)));
        host.MovePointer(rig.Play.ScreenPointOf(new Vector3(0, 0.5f, 0)));
        var preview = entry.list[^1];
        Assert.True(GameObject.Exists(preview));

        host.MovePointer(rig.Play.ScreenPointOf(new Vector3(0.2f, 0.5f, 0.1f)));
        Assert.Same(preview, entry.list[^1]);

        // No frame runs between the move and the checks: the pointer event itself destroys the old
        // preview and makes the next one.
        host.MovePointer(rig.Play.ScreenPointOf(new Vector3(1f, 0.5f, 0)));
        Assert.False(GameObject.Exists(preview));
        var next = entry.list[^1];
        Assert.True(GameObject.Exists(next));
        Assert.Equal(new Vector3(1, 1, 0), next!.Transform.Position);
    }

    /// <summary>
    /// The finger shows a preview on one cell, jumps onto another in one move and lifts at once: the piece lands where
    /// the finger lifted, before a run and during one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_straight_after_a_jump_to_another_cell_places_the_piece_there(bool duringRun)
    {
        var rig = PlacementRig.Boot();
        if (duringRun) rig.Press(rig.Control.ButtonPlay);
        var host = rig.Play.Host;
        int mana = rig.Mana.mp;
        var to = rig.Play.ScreenPointOf(new Vector3(1f, 0.5f, 0));
        host.Press(host.ScreenPointOf(rig.Entry(SceneTags.MoveBox)));
        host.MovePointer(rig.Play.ScreenPointOf(new Vector3(0, 0.5f, 0)));
        Assert.True(GameObject.Exists(rig.Palette(SceneTags.MoveBox).list[^1]), "no preview on the first cell");

        // The release follows the jump with no frame between, so the landing cell must come from
        // the last pointer position, not from the first preview.
        host.MovePointer(to);
        host.Release(to);
        host.Frame();

        var box = Assert.Single(rig.TaggedParts(SceneTags.MoveBox));
        Assert.Equal(new Vector3(1, 1, 0), box.Transform.Position);
        Assert.Equal(mana - rig.Palette(SceneTags.MoveBox).cost, rig.Mana.mp);
        // MPObject gets the piece's parent object only when the piece is placed during a run.
        Assert.Equal(duringRun, rig.Control.MPObject.Contains(box.Transform.Parent!.GameObject));
    }

    /// <summary>
    /// Turns a side key from the cases into a unit step; a key other than the three named ones
    /// counts as -z.
    /// </summary>
    private static Vector3 Side(string side) => side switch
    {
        "+x" => Vector3.UnitX,
        "-x" => -Vector3.UnitX,
        "+z" => Vector3.UnitZ,
        _ => -Vector3.UnitZ,
    };
}
