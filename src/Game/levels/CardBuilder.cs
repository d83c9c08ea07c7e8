/*
 * Collects the parts of one level card while it is parsed, then turns them into a StageData.
 * AddBlock takes the grid's blocks one at a time and refuses a cell already used; the other parts
 * are set straight on the public fields and lists. Finish belongs last: it compares what the
 * header states with what the card shows and throws a FormatException at the first disagreement.
 * Nothing is cleared afterwards, so each card needs a new builder.
 */
using System.Numerics;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Levels;

/// <summary>What the card parser has read so far; <see cref="Finish"/> checks that the parts agree.</summary>
internal sealed class CardBuilder
{
    /// <summary>
    /// Shared by all blocks whichever list they go to, so a base box and a gray box cannot take the
    /// same cell.
    /// </summary>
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
    public bool Preplaced;
    public LevelValues? Values;
    public readonly List<BlockCell> BaseBoxes = new();
    public readonly List<BlockCell> GrayBoxes = new();
    public readonly List<Vector3> Stars = new();
    public readonly List<IReadOnlyList<HintObject>> HintSteps = new();

    /// <summary>Records a block (into <paramref name="into"/> when given); a cell holds one block at most.</summary>
    public void AddBlock(List<BlockCell>? into, BlockCell cell)
    {
        // Add returns false for a cell already present, and the throw comes before any list is
        // changed.
        if (!_occupied.Add(cell)) throw new FormatException($"cell {cell} holds two blocks");
        // Without a list the cell is only reserved, which suits a block kept elsewhere than in a
        // list.
        into?.Add(cell);
    }

    public StageData Finish()
    {
        string level = $"level {Number}";
        if (Goal == null) throw new FormatException($"{level}: the grid has no goal block G");
        if (StartCell == null) throw new FormatException($"{level}: the grid has no start tag S");
        // Start, Pieces and CameraSize must be set before this call; a missing Start raises
        // InvalidOperationException here, not a FormatException.
        var start = Start!.Value;
        // Rounding lets the tag stand off its cell's centre: x = -2.8 still matches S cell x = -3.
        // Height is not compared.
        if (MathF.Round(start.Position.X) != StartCell.Value.X || MathF.Round(start.Position.Z) != StartCell.Value.Z)
            throw new FormatException($"{level}: the header's start {start.Position} is not on the grid's S cell ({StartCell.Value.X}, {StartCell.Value.Z})");
        // A StarCount never set is null, which differs from any count, so a header without one
        // fails here too; HintStepCount works alike.
        if (Stars.Count != StarCount)
            throw new FormatException($"{level}: the header counts {StarCount} stars, the card shows {Stars.Count}");
        if (Stars.Count is < 1 or > 8) throw new FormatException($"{level}: a level has 1 to 8 stars, not {Stars.Count}");
        if (HintSteps.Count != HintStepCount)
            throw new FormatException($"{level}: the header counts {HintStepCount} hint steps, the card gives {HintSteps.Count}");
        if (HintSteps.Count > 3) throw new FormatException($"{level}: a level has at most 3 hint steps");
        if (Values == null) throw new FormatException($"{level}: the card has no template values line");
        return new StageData
        {
            number = Number,
            pieces = Pieces!,
            camera_size = CameraSize!.Value,
            camera_control_off = CameraControlOff,
            goal = Goal.Value,
            base_boxes = BaseBoxes,
            gray_boxes = GrayBoxes,
            start_tag = start,
            stars = Stars,
            hint_steps = HintSteps,
            preplaced_pieces = Preplaced,
            values = Values,
        };
    }
}
