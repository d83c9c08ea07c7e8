using System.Numerics;
using Rollway.Game.Core.Play.Pieces;

namespace Rollway.Game.Levels.Record;

/// <summary>
/// The record of one hand-made level, as its level card writes it: the pieces the palette offers, the
/// camera, the fixed blocks, the start tag, the stars and up to three hint steps, with what its level
/// template holds besides: the order the goal is laid in, the pre-placed pieces, the tutorial overlay and the level base's values.
/// </summary>
public sealed class StageData
{
    /// <summary>The level number.</summary>
    public required int number { get; init; }

    /// <summary>The offered pieces, in palette order.</summary>
    public required IReadOnlyList<PieceKind> pieces { get; init; }

    public required float camera_size { get; init; }
    public required bool camera_control_off { get; init; }
    public required BlockCell goal { get; init; }

    /// <summary>Base boxes in the card's reading order (far row first, then left to right).</summary>
    public required IReadOnlyList<BlockCell> base_boxes { get; init; }

    public required IReadOnlyList<BlockCell> gray_boxes { get; init; }
    public required StartTagPlacement start_tag { get; init; }

    /// <summary>Star positions in record order: the grid in reading order, then the stars off the grid.</summary>
    public required IReadOnlyList<Vector3> stars { get; init; }

    /// <summary>Hint step i (from 0) is placed when the hint counter reaches 2i + 1.</summary>
    public required IReadOnlyList<IReadOnlyList<HintObject>> hint_steps { get; init; }

    /// <summary>The goal block is laid after the base boxes rather than before them.</summary>
    public required bool goal_created_last { get; init; }

    /// <summary>The pieces the level template holds before the player starts, in laying order; mostly none.</summary>
    public required IReadOnlyList<PreplacedPiece> preplaced_pieces { get; init; }

    /// <summary>The tutorial overlay the level template carries ("TutorialStage3"), or none.</summary>
    public required string? tutorial_overlay { get; init; }

    public required LevelValues values { get; init; }

    /// <summary>Stars the goal requires: every star the level places.</summary>
    public int max_star_point => stars.Count;

    public bool Offers(PieceKind kind) => pieces.Contains(kind);
}
