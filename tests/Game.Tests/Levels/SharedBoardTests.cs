/*
 * Checks the path from embedded board text to placed boxes in three stages. The first test reads
 * the shipped boards and compares them with the cell sets from GeneratedLevelTests.BoardCells, an
 * independent source for the expected layout. The malformed-file cases feed SharedBoardReader one
 * altered copy of board A's text at a time. The card tests do the same with a level card: intact,
 * it is booted through PlayHarness and its objects are inspected; altered, it must be refused by
 * LevelCardBook.
 */
using System.Numerics;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels;
using Rollway.Game.Levels.Read;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Levels;

/// <summary>The three shared boards as the game reads them from its board files, what the reader says of a bad file, and cards that name a board.</summary>
public class SharedBoardTests
{
    /// <summary>
    /// Read once for the whole class; if a shipped board fails to parse, the type initializer
    /// throws and the tests here fail together, not just the board's own case.
    /// </summary>
    private static readonly SharedBoards Boards = SharedBoards.Embedded();

    [Theory]
    [InlineData('A', 40)]
    [InlineData('B', 36)]
    [InlineData('C', 32)]
    public void Each_board_holds_its_cells_once_at_layer_0_and_leaves_the_centre_empty(char letter, int count)
    {
        var board = Boards.Board(letter)!;
        Assert.Equal(count, board.Boxes.Count);
        // The set comparison below would hide a cell listed twice, so duplicates are ruled out
        // here.
        Assert.Equal(count, board.Boxes.Distinct().Count());
        Assert.All(board.Boxes, b => Assert.Equal(0, b.Y));
        Assert.Equal(GeneratedLevelTests.BoardCells(letter).ToHashSet(), board.Boxes.Select(b => b.Position).ToHashSet());
        Assert.False(board.Holds(0, 0));
        Assert.True(board.Holds(-3, -3));
    }

    /// <summary>Board A's file as the game embeds it, the fixture each bad case changes in one place.</summary>
    private static readonly string Good = EmbeddedText(SharedBoards.Folder + SharedBoards.FileName('A'));

    private static string EmbeddedText(string name)
    {
        // A wrong resource name gives a null stream, which the StreamReader constructor rejects.
        using var stream = typeof(SharedBoards).Assembly.GetManifestResourceStream(name)!;
        return new StreamReader(stream).ReadToEnd();
    }

    [Theory]
    [InlineData("levels/66-85/board-b.board", "", "", "levels/66-85/board-b.board line 1: board A belongs in board-a.board")]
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
        // Guards the fixture: if the board file is reworded, Replace would change nothing and the
        // case would test a good file. The removed-row case also needs the file to use bare \n
        // line ends.
        Assert.Contains(from, Good);
        // Replace throws on an empty search string, so the case that only changes the file name
        // passes the text through unaltered.
        var text = from.Length == 0 ? Good : Good.Replace(from, to);
        var e = Assert.Throws<FormatException>(() => SharedBoardReader.Read(file, text));
        Assert.StartsWith(message, e.Message);
    }

    private const string CardName = "levels/66-85/level-66.card";

    /// <summary>A level on board A with its goal over the empty centre, as the late hand-made levels stand.</summary>
    private const string CardOnBoardA = """
        **Level 66 (`Stage66`)**: pieces `MoveBox`, `MoveUpDown`, `MoveBridge`, `TagDirection`; camera 6; start (-3, 0.51, -3) angle 180; stars 1; no hint steps; base boxes = board A.

        | z \ x | -3 | -2 | -1 | 0 | 1 | 2 | 3 |
        |---|---|---|---|---|---|---|---|
        | 3 | # | # | # | # | # | # | # |
        | 2 | # | . | # | # | # | . | # |
        | 1 | # | # | . | # | . | # | # |
        | 0 | # | # | # | G2 | # | # | # |
        | -1 | # | # | . | # | . | # | # |
        | -2 | # | . | # | # | # | . | # |
        | -3 | # S | # | # | # | # * | # | # |

        Template values: max_hp 10; max_mp 20; mp_star1 4; mp_star2 7; max_hint 0; hint_mp 1; stage_length 0.
        """;

    [Fact]
    public void A_card_on_a_shared_board_builds_exactly_that_boards_boxes()
    {
        var play = PlayHarness.Boot(66, levels: new LevelCardBook().Add(CardName, CardOnBoardA));
        var boxes = play.World.FindAllWithTag(SceneTags.BaseBox).Select(b => b.Transform.Position).ToList();
        // Counted on the list, since two boxes on one cell would collapse in the set below.
        Assert.Equal(40, boxes.Count);
        Assert.Equal(GeneratedLevelTests.BoardCells('A').ToHashSet(), boxes.ToHashSet());
        // The G2 mark in the centre cell puts the goal at height 2, above a cell with no box.
        Assert.Equal(new Vector3(0, 2, 0), Assert.Single(play.World.FindAllWithTag(SceneTags.BaseGoal)).Transform.Position);
    }

    /// <summary>
    /// In the board B case the grid still shows board A, so the first difference reported is (-2,
    /// 2), a cell A leaves empty.
    /// </summary>
    [Theory]
    [InlineData("| 1 | # | # | . |", "| 1 | . | # | . |", "the grid has no base box at cell (-3, 1)")]
    [InlineData("| 1 | # | # | . | # | . |", "| 1 | # | # | . | # | # |", "the grid has a base box at cell (1, 1) layer 0, which board A has not")]
    [InlineData("| 2 | # | . | # | # | # | . |", "| 2 | # | . | # | # | # | #1 |", "the grid has a base box at cell (2, 2) layer 1, which board A has not")]
    [InlineData("board A.", "board B.", "the header says base boxes = board B, but the grid has no base box at cell (-2, 2)")]
    [InlineData("board A.", "board D.", "the header names board D; the boards are A, B and C")]
    public void A_card_whose_grid_disagrees_with_its_board_is_refused_naming_the_level_and_cell(string find, string replace, string cause)
    {
        Assert.Contains(find, CardOnBoardA);
        var book = new LevelCardBook().Add(CardName, CardOnBoardA.Replace(find, replace));
        // Adding a bad card succeeds; the refusal comes only on reading, as false with an error
        // text rather than an exception.
        Assert.False(book.TryRead(66, out _, out var error));
        Assert.StartsWith(CardName + ": ", error);
        Assert.EndsWith(cause, error);
    }
}
