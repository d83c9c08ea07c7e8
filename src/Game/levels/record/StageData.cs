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
    public required int Number { get; init; }

    /// <summary>The offered pieces, in palette order.</summary>
    public required IReadOnlyList<PieceKind> Pieces { get; init; }

    public required float CameraSize { get; init; }
    public required bool CameraControlOff { get; init; }
    public required BlockCell Goal { get; init; }

    /// <summary>Base boxes in the card's reading order (far row first, then left to right).</summary>
    public required IReadOnlyList<BlockCell> BaseBoxes { get; init; }

    public required IReadOnlyList<BlockCell> GrayBoxes { get; init; }
    public required StartTagPlacement StartTag { get; init; }

    /// <summary>Star positions in record order: the grid in reading order, then the stars off the grid.</summary>
    public required IReadOnlyList<Vector3> Stars { get; init; }

    /// <summary>Hint step i (from 0) is placed when the hint counter reaches 2i + 1.</summary>
    public required IReadOnlyList<IReadOnlyList<HintObject>> HintSteps { get; init; }

    /// <summary>The goal block is laid after the base boxes rather than before them.</summary>
    public required bool GoalCreatedLast { get; init; }

    /// <summary>The pieces the level template holds before the player starts, in laying order; mostly none.</summary>
    public required IReadOnlyList<PreplacedPiece> PreplacedPieces { get; init; }

    /// <summary>The tutorial overlay the level template carries ("TutorialStage3"), or none.</summary>
    public required string? TutorialOverlay { get; init; }

    public required LevelValues Values { get; init; }

    /// <summary>Stars the goal requires: every star the level places.</summary>
    public int StarsToCollect => Stars.Count;

    public bool Offers(PieceKind kind) => Pieces.Contains(kind);
}
