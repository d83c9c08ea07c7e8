using Rollway.Game.Levels;

namespace Rollway.Game.Tests.Levels;

/// <summary>The three shared boards as the game reads them from its board files, and what the reader says of a bad file.</summary>
public class SharedBoardTests
{
    private static readonly SharedBoards Boards = SharedBoards.Embedded();

    [Theory]
    [InlineData('A', 40)]
    [InlineData('B', 36)]
    [InlineData('C', 32)]
    public void Each_board_holds_its_cells_once_at_layer_0_and_leaves_the_centre_empty(char letter, int count)
    {
        var board = Boards.Board(letter)!;
        Assert.Equal(count, board.Boxes.Count);
        Assert.Equal(count, board.Boxes.Distinct().Count());
        Assert.All(board.Boxes, b => Assert.Equal(0, b.Y));
        Assert.Equal(GeneratedLevelTests.BoardCells(letter).ToHashSet(), board.Boxes.Select(b => b.Position).ToHashSet());
        Assert.False(board.Holds(0, 0));
        Assert.True(board.Holds(-3, -3));
    }

    /// <summary>Board A's file as the game embeds it, the fixture each bad case changes in one place.</summary>
    private static readonly string Good = EmbeddedText(SharedBoards.FileName('A'));

    private static string EmbeddedText(string file)
    {
        using var stream = typeof(SharedBoards).Assembly.GetManifestResourceStream(SharedBoards.ResourcePrefix + file)!;
        return new StreamReader(stream).ReadToEnd();
    }

    [Theory]
    [InlineData("board-b.board", "", "", "board-b.board line 1: board A belongs in board-a.board")]
    [InlineData("board-a.board", "**Board A**: base boxes 40.", "**Board A**: 40 boxes.", "board-a.board line 1: expected the header")]
    [InlineData("board-a.board", "base boxes 40", "base boxes 39", "board-a.board line 1: the header counts 39 base boxes, the grid shows 40")]
    [InlineData("board-a.board", "| 1 | # | # | . |", "| 1 | # | #1 | . |", "board-a.board line 7: cell (-2, 1) holds \"#1\"")]
    [InlineData("board-a.board", "| 0 | # | # | # | . |", "| 0 | # | # | # | # |", "board-a.board line 8: the centre cell (0, 0) must stay empty")]
    [InlineData("board-a.board", "| -3 | # |", "| -3 | . |", "board-a.board line 11: the corner cell (-3, -3) must hold a base box")]
    [InlineData("board-a.board", "| -1 | # | # | . | # | . | # | # |\n", "", "board-a.board line 9: expected the row z = -1")]
    [InlineData("board-a.board", "| 2 | # | . | # | # | # | . | # |", "| 2 | # | . | # | # | # | . |", "board-a.board line 6: expected the row z = 2 with 7 cells")]
    [InlineData("board-a.board", "| z \\ x | -3 |", "| z \\ x | -4 |", "board-a.board line 3: expected the grid header")]
    [InlineData("board-a.board", "| -3 | # | # | # | # | # | # | # |", "| -3 | # | # | # | # | # | # | # |\nThe end.", "board-a.board line 12: nothing may follow the grid")]
    public void A_malformed_board_file_is_reported_with_its_name_line_and_cause(string file, string from, string to, string message)
    {
        Assert.Contains(from, Good);
        var text = from.Length == 0 ? Good : Good.Replace(from, to);
        var e = Assert.Throws<FormatException>(() => SharedBoardReader.Read(file, text));
        Assert.StartsWith(message, e.Message);
    }
}
