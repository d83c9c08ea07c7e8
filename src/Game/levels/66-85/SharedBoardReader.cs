using System.Globalization;
using System.Text.RegularExpressions;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels;

/// <summary>
/// Reads a board file: the header **Board X**: base boxes N., then the 7 x 7 grid in the level cards' form
/// (x from −3 to 3 left to right, z from 3 down to −3, <c>#</c> a base box, a full stop an empty cell).
/// </summary>
public static partial class SharedBoardReader
{
    private static readonly int[] Columns = Enumerable.Range(-SharedBoard.HalfSize, 2 * SharedBoard.HalfSize + 1).ToArray();

    /// <summary>
    /// Reads the board written in <paramref name="text"/>, the file <paramref name="fileName"/> (its last part names
    /// the board: board-a.board); a fault raises a <see cref="FormatException"/> naming the file, the line and the cause.
    /// </summary>
    public static SharedBoard Read(string fileName, string text)
    {
        var lines = CardText.Lines(text);
        int at = 0;
        (string Text, int Number) Next(string expected) =>
            at < lines.Count ? lines[at++] : throw Fault(fileName, lines.Count > 0 ? lines[^1].Number : 1, $"the file ends before {expected}");

        var header = Next("the header");
        var m = HeaderPattern().Match(header.Text);
        if (!m.Success) throw Fault(fileName, header.Number, "expected the header **Board X**: base boxes N.");
        char letter = m.Groups[1].Value[0];
        if (fileName[(fileName.LastIndexOf('/') + 1)..] != SharedBoards.FileName(letter))
            throw Fault(fileName, header.Number, $"board {letter} belongs in {SharedBoards.FileName(letter)}");
        int count = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);

        var columns = Next("the grid");
        if (CardText.Cells(columns.Text) is not { } heads || heads[0] != @"z \ x" || !heads.Skip(1).SequenceEqual(Columns.Select(Written)))
            throw Fault(fileName, columns.Number, @"expected the grid header | z \ x | -3 | -2 | -1 | 0 | 1 | 2 | 3 |");
        var rule = Next("the grid's |---| row");
        if (!CardText.IsRule(rule.Text)) throw Fault(fileName, rule.Number, "expected the grid's |---| row");

        var boxes = new List<BlockCell>();
        foreach (int z in Columns.Reverse())
        {
            var row = Next($"the row z = {z}");
            if (CardText.Cells(row.Text) is not { } cells || cells.Length != Columns.Length + 1 || cells[0] != Written(z))
                throw Fault(fileName, row.Number, $"expected the row z = {z} with {Columns.Length} cells");
            for (int i = 0; i < Columns.Length; i++)
            {
                int x = Columns[i];
                bool box = cells[i + 1] switch
                {
                    "#" => true,
                    "." => false,
                    _ => throw Fault(fileName, row.Number, $"cell ({x}, {z}) holds \"{cells[i + 1]}\"; a board cell is # or ."),
                };
                if (box && x == 0 && z == 0) throw Fault(fileName, row.Number, "the centre cell (0, 0) must stay empty: the goal stands there");
                if (!box && x == -SharedBoard.HalfSize && z == -SharedBoard.HalfSize)
                    throw Fault(fileName, row.Number, "the corner cell (-3, -3) must hold a base box: the start tag stands there");
                if (box) boxes.Add(new BlockCell(x, 0, z));
            }
        }
        if (at < lines.Count) throw Fault(fileName, lines[at].Number, "nothing may follow the grid");

        if (boxes.Count != count) throw Fault(fileName, header.Number, $"the header counts {count} base boxes, the grid shows {boxes.Count}");
        return new SharedBoard(letter, boxes);
    }

    private static FormatException Fault(string fileName, int line, string cause) => new($"{fileName} line {line}: {cause}");

    private static string Written(int n) => n.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^\*\*Board ([ABC])\*\*: base boxes (\d{1,2})\.$")] private static partial Regex HeaderPattern();
}
