using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Tests.Levels;

/// <summary>
/// The pieces a "hints" step places: one per hint object of the card's steps 1 to 3, in the card's order, of the
/// hint's kind, at its position and yaw. Two objects can show one cell: a piece stands at one yaw at a time, so
/// the first object of a kind at a cell is placed and its later yaws are turns the line makes during the run. An
/// object the line itself places during the run is left to that step.
/// </summary>
public static class HintRoute
{
    public static IReadOnlyList<SolutionStep> Steps(StageData card, IEnumerable<SolutionStep> duringRun)
    {
        var placedLater = duringRun.Where(s => s.Action == SolutionAction.Place).ToList();
        var steps = new List<SolutionStep>();
        foreach (var hint in card.HintSteps.SelectMany(s => s))
        {
            var piece = PieceOf(hint);
            if (steps.Any(s => Shows(s, piece, hint.Position)) || placedLater.Any(s => Shows(s, piece, hint.Position))) continue;
            steps.Add(new SolutionStep(SolutionAction.Place, piece, hint.Position, hint.Yaw, null));
        }
        return steps;
    }

    /// <summary>
    /// The hint objects that show another yaw for a cell whose piece the route places at its first hinted yaw:
    /// the line must turn that piece to each of them during the run.
    /// </summary>
    public static IEnumerable<HintObject> LaterYaws(StageData card, IEnumerable<SolutionStep> duringRun)
    {
        var placed = Steps(card, duringRun);
        return card.HintSteps.SelectMany(s => s).Where(h => placed.Any(p => Shows(p, PieceOf(h), h.Position) && !Angles.YawIs(p.Yaw, h.Yaw))
            && PieceOf(h) is not (SceneTags.MoveBox or SceneTags.MoveBridge));
    }

    /// <summary>The piece (its scene tag) a hint object shows: "tag_direction_on" shows "tag_direction".</summary>
    public static string PieceOf(HintObject hint) =>
        PieceCatalog.All.FirstOrDefault(p => p.HintKind == hint.Kind)?.Tag ?? throw new ArgumentException($"no piece for the hint kind {hint.Kind}");

    private static bool Shows(SolutionStep step, string piece, Vector3 at) => step.Piece == piece && Vector3.Distance(step.Position, at) < 1e-3f;
}
