using System.Numerics;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels.Read;

/// <summary>What the card parser has read so far; <see cref="Finish"/> checks that the parts agree (its faults name no line).</summary>
internal sealed class CardBuilder
{
    private readonly HashSet<BlockCell> _occupied = new();

    public int Number;
    public List<PieceKind>? Pieces;
    public float? CameraSize;
    public bool CameraControlOff;
    public StartTagPlacement? Start;
    public int? StarCount;
    public int? HintStepCount;
    public BlockCell? Goal;
    public (int X, int Z)? StartCell;
    public bool GoalCreatedLast;
    public string? TutorialOverlay;

    /// <summary>The shared board the header says the base boxes are, if it says so.</summary>
    public char? Board;
    public LevelValues? Values;
    public readonly List<BlockCell> BaseBoxes = new();
    public readonly List<BlockCell> GrayBoxes = new();
    public readonly List<Vector3> Stars = new();
    public readonly List<IReadOnlyList<HintObject>> HintSteps = new();
    public readonly List<PreplacedPiece> Preplaced = new();

    /// <summary>Records a block (into <paramref name="into"/> when given); a cell holds one block at most.</summary>
    public void AddBlock(List<BlockCell>? into, BlockCell cell)
    {
        if (!_occupied.Add(cell)) throw new FormatException($"cell {cell} holds two blocks");
        into?.Add(cell);
    }

    /// <summary>The record the card describes; <paramref name="boards"/> are the shared boards a header may name (the game's own when none).</summary>
    public StageData Finish(SharedBoards? boards)
    {
        if (Goal == null) throw new FormatException("the grid has no goal block G");
        if (StartCell == null) throw new FormatException("the grid has no start tag S");
        var start = Start!.Value;
        if (MathF.Round(start.Position.X) != StartCell.Value.X || MathF.Round(start.Position.Z) != StartCell.Value.Z)
            throw new FormatException($"the header's start {start.Position} is not on the grid's S cell ({StartCell.Value.X}, {StartCell.Value.Z})");
        if (Stars.Count != StarCount)
            throw new FormatException($"the header counts {StarCount} stars, the card shows {Stars.Count}");
        if (Stars.Count is < 1 or > 8) throw new FormatException($"a level has 1 to 8 stars, not {Stars.Count}");
        if (HintSteps.Count != HintStepCount)
            throw new FormatException($"the header counts {HintStepCount} hint steps, the card gives {HintSteps.Count}");
        if (HintSteps.Count > 3) throw new FormatException("a level has at most 3 hint steps");
        if (Values == null) throw new FormatException("the card has no template values line");
        var baseBoxes = Board is char letter ? SharedBoxes(boards ?? SharedBoards.Embedded(), letter) : BaseBoxes;
        return new StageData
        {
            Number = Number,
            Pieces = Pieces!,
            CameraSize = CameraSize!.Value,
            CameraControlOff = CameraControlOff,
            Goal = Goal.Value,
            BaseBoxes = baseBoxes,
            GrayBoxes = GrayBoxes,
            StartTag = start,
            Stars = Stars,
            HintSteps = HintSteps,
            GoalCreatedLast = GoalCreatedLast,
            PreplacedPieces = Preplaced,
            TutorialOverlay = TutorialOverlay,
            Values = Values,
        };
    }

    /// <summary>
    /// The boxes of the board the header names, once the grid is found to show exactly them: every cell of the
    /// board at layer 0 and no other base box.
    /// </summary>
    private IReadOnlyList<BlockCell> SharedBoxes(SharedBoards boards, char letter)
    {
        var board = boards.Board(letter) ?? throw new FormatException($"the header names board {letter}; the boards are A, B and C");
        string said = $"the header says base boxes = board {letter}";
        foreach (var box in board.Boxes)
            if (!BaseBoxes.Contains(box)) throw new FormatException($"{said}, but the grid has no base box at cell ({box.X}, {box.Z})");
        foreach (var box in BaseBoxes)
            if (box.Y != 0 || !board.Holds(box.X, box.Z))
                throw new FormatException($"{said}, but the grid has a base box at cell ({box.X}, {box.Z}) layer {box.Y}, which board {letter} has not");
        return board.Boxes;
    }
}
