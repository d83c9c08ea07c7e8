using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels;

/// <summary>
/// One of the three 7 x 7 floors that many levels share: the cells (x, z), x and z from −3 to 3, that each carry
/// one base box at layer 0. The centre cell is always empty (the goal stands there) and the corner (−3, −3) always
/// holds a box (the start tag stands on it).
/// </summary>
public sealed class SharedBoard
{
    public const int HalfSize = 3;

    private readonly HashSet<(int X, int Z)> _cells;

    public SharedBoard(char letter, IReadOnlyList<BlockCell> boxes)
    {
        Letter = letter;
        Boxes = boxes;
        _cells = boxes.Select(b => (b.X, b.Z)).ToHashSet();
    }

    /// <summary>A, B or C.</summary>
    public char Letter { get; }

    /// <summary>The base boxes, each at layer 0, in the board file's reading order (far row first, then left to right).</summary>
    public IReadOnlyList<BlockCell> Boxes { get; }

    /// <summary>Whether the cell (x, z) carries a base box.</summary>
    public bool Holds(int x, int z) => _cells.Contains((x, z));

    public override string ToString() => $"board {Letter}";
}
