using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// A route the planner found: the start tag's Rotate presses, the pieces in the order a player can place them, the
/// mana they cost, and the cells (with layer) the ball is meant to pass, in order.
/// </summary>
public sealed record PlannedRoute(int Turns, IReadOnlyList<PlannedPiece> Pieces, IReadOnlyList<(int X, int Z, int Layer)> Path)
{
    public int Cost => Pieces.Sum(p => PieceCatalog.WithTag(p.Tag)!.Cost);

    public string Signature => Turns + ":" + string.Join(";", Pieces.Select(p => p.ToStep()).Order(StringComparer.Ordinal));

    /// <summary>The route as a line of the solution table for level <paramref name="level"/>.</summary>
    public string ToLine(int level) =>
        $"{level}: turns={Turns}" + string.Concat(Pieces.Select(p => "; " + p.ToStep()));
}
