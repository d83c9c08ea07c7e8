/*
 * Drags a palette entry onto a block of a booted level and checks that one tagged piece appears at
 * its resting height and that the "put" sound is played.
 */
using System.Numerics;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class HarnessDragTests
{
    [Theory]
    [InlineData(PieceKind.MoveBox, 1f, 1f)]
    [InlineData(PieceKind.TagDirection, 0f, 0.51f)]
    public void A_palette_entry_dragged_onto_a_block_places_its_piece_there(PieceKind kind, float x, float y)
    {
        var play = PlayTestBoot.Level(new TestLevel { Stars = new() });
        var piece = PieceCatalog.Of(kind);
        var entry = piece.Entry(play.Control);

        // The aim is at height 0, yet the box settles at 1 and the tag at 0.51.
        play.DragPiece(entry, new Vector3(x, 0f, 0f));
        play.Frames(1);

        var part = Assert.Single(play.World.FindAllWithTag(piece.Tag));
        Assert.True(Vector3.Distance(new Vector3(x, y, 0f), part.Transform.Position) < 1e-3f, $"placed at {part.Transform.Position}");
        Assert.Contains("put", play.Played);
    }
}
