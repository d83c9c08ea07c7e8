using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// Local variations of a planned route for the real physics: a boost tag (a direction tag along the ball's travel,
/// +4 speed) in the cell before a climbing lift, before every one or before one at a time.
/// </summary>
public static class RouteRepair
{
    public static IEnumerable<PlannedRoute> Variants(PlannedRoute route, BoardModel board)
    {
        if (!board.Offers(SceneTags.TagDirection)) yield break;
        var boosts = BoostSpots(route, board).ToList();
        if (boosts.Count == 0) yield break;
        yield return With(route, boosts);
        if (boosts.Count > 1)
            foreach (var one in boosts) yield return With(route, new[] { one });
    }

    private static PlannedRoute With(PlannedRoute route, IEnumerable<PlannedPiece> tags) =>
        route with { Pieces = PlacingOrder.Of(route.Pieces.Concat(tags).ToList()) };

    /// <summary>The cells before a climbing lift that the ball crosses straight on, with no tag, off the start tag.</summary>
    private static IEnumerable<PlannedPiece> BoostSpots(PlannedRoute route, BoardModel board)
    {
        var path = route.Path;
        for (int i = 1; i < path.Count; i++)
        {
            var lift = route.Pieces.FirstOrDefault(p => p.Tag == SceneTags.MoveUpDown && p.X == path[i].X && p.Z == path[i].Z);
            if (lift == null || path[i].Layer != lift.Layer) continue;
            var before = path[i - 1];
            if ((before.X, before.Z) == board.Start) continue;
            bool hasPiece = route.Pieces.Any(p => p.X == before.X && p.Z == before.Z && p.Tag is SceneTags.TagDirection or SceneTags.MoveUpDown);
            if (hasPiece || board.StarAbove(before.X, before.Z, before.Layer) || route.Path.Count(c => c.X == before.X && c.Z == before.Z) > 1) continue;
            yield return new PlannedPiece(SceneTags.TagDirection, before.X, before.Z, before.Layer, lift.Heading);
        }
    }
}
