using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Record;

namespace Rollway.Bench.RouteFinder;

/// <summary>Puts a planned route's pieces in an order a player can place them in.</summary>
public static class PlacingOrder
{
    /// <summary>
    /// The pieces in an order a player can place them: a piece after what it stands on or hangs from; boxes first,
    /// then bridges by layer (hanging one swings its support round, and all that stands on it), then lifts, then tags.
    /// </summary>
    public static List<PlannedPiece> Of(IReadOnlyList<PlannedPiece> pieces)
    {
        static int Rank(PlannedPiece p) => p.Tag switch
        {
            SceneTags.MoveBox => 0,
            SceneTags.MoveBridge => 1,
            SceneTags.MoveUpDown => 2,
            _ => 3,
        };
        var pending = pieces.Select((p, i) => (Piece: p, Index: i)).ToList();
        var placed = new List<PlannedPiece>();
        bool Placed((int X, int Z, int Layer) at, Func<PlannedPiece, bool> what) => placed.Any(p => p.X == at.X && p.Z == at.Z && p.Layer == at.Layer && what(p));
        bool Ready(PlannedPiece p)
        {
            if (p.HangsFrom is { } s) return Placed((s.X, s.Z, s.Layer), q => q.Tag == s.Tag);
            // What stands below: a fixed block (not planned) or a planned box or bridge one layer down (a tag: at its own layer).
            int below = p.Tag == SceneTags.TagDirection ? p.Layer : p.Layer - 1;
            bool plannedBelow = pieces.Any(q => q.X == p.X && q.Z == p.Z && q.Layer == below && q.Tag is SceneTags.MoveBox or SceneTags.MoveBridge);
            return !plannedBelow || Placed((p.X, p.Z, below), q => q.Tag is SceneTags.MoveBox or SceneTags.MoveBridge);
        }
        while (pending.Count > 0)
        {
            var next = pending.Where(e => Ready(e.Piece)).OrderBy(e => Rank(e.Piece)).ThenBy(e => e.Piece.Layer).ThenBy(e => e.Index).First();
            placed.Add(next.Piece);
            pending.Remove(next);
        }
        return placed;
    }
}
