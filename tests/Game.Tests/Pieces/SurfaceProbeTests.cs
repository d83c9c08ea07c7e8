using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Pieces;

/// <summary>What the probes of pieces meet: pieces standing on a box, and floor tags only at their tile.</summary>
public class SurfaceProbeTests
{
    [Fact]
    public void A_floor_tag_is_met_at_its_tile_and_not_by_a_probe_at_the_next_layer()
    {
        var board = new PieceBoard().Row(-3, 3).Boot();
        board.Place(PieceKind.TagDirection, new Vector3(0, 0.51f, 0));
        board.Step();
        var physics = board.World.Physics;

        // A sideways probe from a piece one layer up (as the bridge-side and quarter-turn tests cast) passes over it.
        Assert.False(physics.Raycast(new Ray(new Vector3(-1, 1, 0), Vector3.UnitX), out _, 1.5f));
        Assert.True(physics.Raycast(new Ray(new Vector3(0, 3, 0), -Vector3.UnitY), out var hit));
        Assert.Equal(SceneTags.TagDirection, hit.GameObject.Tag);
        Assert.InRange(hit.Point.Y, 0.5f, 0.6f);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(PieceKind.TagDirection, true)]
    [InlineData(PieceKind.MoveBox, true)]
    public void A_piece_dropped_on_a_box_counts_as_standing_on_it(PieceKind? onTop, bool above)
    {
        var board = new PieceBoard().Row(-3, 3).Boot();
        var box = board.Place(PieceKind.MoveBox, new Vector3(0, 1, 0));
        if (onTop != null)
        {
            // A drop makes the new piece a child of its support's root.
            var top = board.Place(onTop.Value, new Vector3(0, onTop == PieceKind.MoveBox ? 2f : 1.51f, 0));
            top.Transform.SetParent(box.Transform);
        }
        board.Step();

        Assert.Equal(above, SurfaceProbe.SomethingAbove(PieceBoard.PartOf(box).GetComponent<MoveBox>()!));
    }
}
