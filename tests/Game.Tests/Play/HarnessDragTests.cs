using System.Numerics;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class HarnessDragTests
{
    [Theory]
    [InlineData("move_box", 1f, 1f)]
    [InlineData("tag_direction", 0f, 0.51f)]
    public void A_palette_entry_dragged_onto_a_block_places_its_piece_there(string piece, float x, float y)
    {
        var play = PlayTestBoot.Level(new TestLevel { Stars = new() });
        var entry = piece == "move_box" ? play.Control.LurmoMoveBox : play.Control.LurmoTagDirection;

        play.DragPiece(entry, new Vector3(x, 0f, 0f));
        play.Frames(1);

        var part = Assert.Single(play.World.FindAllWithTag(piece));
        Assert.True(Vector3.Distance(new Vector3(x, y, 0f), part.Transform.Position) < 1e-3f, $"placed at {part.Transform.Position}");
        Assert.Contains("put", play.Played);
    }
}
