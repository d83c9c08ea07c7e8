using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Levels;

internal sealed partial class SolutionPlayer
{
    /// <summary>The hinted pieces laid so far, in laying order.</summary>
    private readonly List<GameObject> _laid = new();

    /// <summary>The pieces each hinted bridge was tried on without coming to hang at its hint.</summary>
    private readonly Dictionary<SolutionStep, HashSet<GameObject>> _triedSupports = new();

    /// <summary>
    /// Places the hinted pieces (<see cref="HintRoute.Steps"/>) as a player copies them from the board: from the
    /// ground up, lower pieces first and pieces of one height in the card's order, each once what carries it
    /// stands (a bridge hangs only from a piece with nothing on top, so it goes before the tag or block above that
    /// piece). A bridge that no piece beside it carries yet waits for another to be laid there. A piece the level
    /// template already holds at a hinted spot is only turned to the hint's yaw.
    /// </summary>
    public void PlaceHints(IReadOnlyList<SolutionStep> hinted)
    {
        _laid.Clear();
        _triedSupports.Clear();
        var waiting = hinted.OrderBy(s => s.Position.Y).ToList();
        while (waiting.Count > 0)
        {
            int next = waiting.FindIndex(s => StandingPiece(s) != null || IsCarried(s));
            if (next < 0)
                throw new Xunit.Sdk.XunitException($"nothing carries the hinted pieces left: {string.Join("; ", waiting)}; mana {_play.Mana.mp}");
            var step = waiting[next];
            if (StandingPiece(step) != null)
            {
                if (step.Piece is not (SceneTags.MoveBox or SceneTags.MoveBridge)) Turn(step.Position, step.Yaw);
            }
            else if (step.Piece == SceneTags.MoveBridge)
            {
                if (!TryHang(step)) continue;
            }
            else Place(step);
            waiting.RemoveAt(next);
            _laid.Add(StandingPiece(step)!);
        }
    }

    /// <summary>The piece of the step's kind whose tagged part already stands at the step's position, or none.</summary>
    private GameObject? StandingPiece(SolutionStep step) =>
        _play.World.FindAllWithTag(step.Piece).FirstOrDefault(o => Vector3.Distance(o.Transform.Position, step.Position) < 1e-3f);

    private bool IsCarried(SolutionStep step) => step.Piece == SceneTags.MoveBridge
        ? UntriedSupports(step).Any()
        : TrySupportOf(step, PaletteEntry(step.Piece).GetComponent<DragControl>()!.position_y) != null;

    /// <summary>
    /// The pieces a hinted bridge could hang from and was not yet tried on: a box or a lift one cell beside it, a
    /// quarter layer lower, or a bridge beside it at its height; those with nothing placed on them first, and of
    /// those the one laid last first (a row of bridges hangs each from the one before).
    /// </summary>
    private IEnumerable<GameObject> UntriedSupports(SolutionStep bridge)
    {
        var tried = _triedSupports.GetValueOrDefault(bridge);
        return new[] { SceneTags.MoveBox, SceneTags.MoveUpDown, SceneTags.MoveBridge }
            .SelectMany(_play.World.FindAllWithTag)
            .Where(o => tried?.Contains(o) != true && IsBeside(o, bridge.Position))
            .OrderBy(o => LiveChildren(o).Any()).ThenByDescending(_laid.IndexOf);
    }

    private static bool IsBeside(GameObject support, Vector3 bridge)
    {
        var d = support.Transform.Position - bridge;
        float drop = support.Tag == SceneTags.MoveBridge ? 0f : -0.25f;
        bool besideInX = MathF.Abs(MathF.Abs(d.X) - 1f) < 1e-3f && MathF.Abs(d.Z) < 1e-3f;
        bool besideInZ = MathF.Abs(MathF.Abs(d.Z) - 1f) < 1e-3f && MathF.Abs(d.X) < 1e-3f;
        return (besideInX || besideInZ) && MathF.Abs(d.Y - drop) < 1e-3f;
    }

    private static IEnumerable<GameObject> LiveChildren(GameObject piece) =>
        piece.GetComponent<MoveCostCalc>()?.gameObjectChild.Where(GameObject.Exists) ?? Enumerable.Empty<GameObject>();

    /// <summary>
    /// Hangs a hinted bridge as a player finds its support: drags it onto a piece beside the hint; when it hangs
    /// at another side, turns that piece until it hangs at the hint, where the turn swings nothing else (a lift
    /// keeps its hinted yaw), and otherwise deletes it and tries the next piece beside the hint. False when no
    /// piece beside it carries it there yet.
    /// </summary>
    private bool TryHang(SolutionStep step)
    {
        foreach (var support in UntriedSupports(step).ToList())
        {
            var bridge = DropOn(support, step);
            if (bridge != null && !AtHint(bridge, step) && support.Tag != SceneTags.MoveUpDown && !LiveChildren(support).Any(c => c != bridge))
                SwingRound(support, bridge, step);
            if (bridge != null && AtHint(bridge, step)) return true;
            if (bridge != null) Delete(bridge.Transform.Position);
            if (!_triedSupports.TryGetValue(step, out var tried)) _triedSupports[step] = tried = new HashSet<GameObject>();
            tried.Add(support);
        }
        return false;
    }

    private static bool AtHint(GameObject piece, SolutionStep step) => Vector3.Distance(piece.Transform.Position, step.Position) < 1e-3f;
}
