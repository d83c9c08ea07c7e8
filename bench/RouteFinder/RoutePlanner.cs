using System.Collections.Immutable;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Scene;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// Plans routes over a <see cref="BoardModel"/>, cheapest first: a search over the ball's cell, layer and heading and
/// the stars taken so far, where each step rolls the ball one cell on, over a block it finds or a box, bridge or
/// lift put there for it, and a direction tag turns it. Pieces stand before Play, so a cell keeps one top for the
/// whole run: the ball passes a cell again only at the same layer, goes on there as its tag (or no tag) sends it,
/// and nothing is stacked over a cell it rolled over.
/// </summary>
public sealed class RoutePlanner
{
    private readonly BoardModel _board;
    private readonly int _budget;
    private readonly int _allStars;

    public RoutePlanner(BoardModel board, int budget)
    {
        _board = board;
        _budget = budget;
        _allStars = (1 << board.Stars.Count) - 1;
    }

    /// <summary>How many times one search state (cell, layer, heading, stars taken) may be taken from the queue.</summary>
    public int VisitsPerState { get; init; } = 4;

    public int MaxExpansions { get; init; } = 600_000;

    /// <summary>States taken from the queue by the last <see cref="Plan"/>.</summary>
    public int Expanded { get; private set; }

    private enum Top { Fixed, Box, Bridge, Lift, Goal, Start }

    /// <summary>A cell's column as the route leaves it: its top layer and what that is, the layer the ball rolled over it, its tag.</summary>
    private sealed record Column(int Layer, Top Kind, int? Used = null, int? TagHeading = null, int? LiftHeading = null);

    private sealed record Node(
        int X, int Z, int Layer, int Heading, int Stars, int Cost, int Priority, bool Straight,
        ImmutableDictionary<(int, int), Column> Cells, ImmutableList<PlannedPiece> Pieces, ImmutableList<(int, int, int)> Path, int Turns,
        int SinceLift, float Speed);

    /// <summary>Up to <paramref name="count"/> distinct routes within the budget, cheapest first.</summary>
    public List<PlannedRoute> Plan(int count)
    {
        var found = new List<PlannedRoute>();
        var signatures = new HashSet<string>();
        var visits = new Dictionary<(int, int, int, int, int), int>();
        var queue = new PriorityQueue<Node, (int, int)>();
        var cells = ImmutableDictionary<(int, int), Column>.Empty;
        foreach (var (cell, layer) in _board.FixedTop) cells = cells.SetItem(cell, new Column(layer, Top.Fixed));
        cells = cells.SetItem(_board.Goal, new Column(_board.GoalLayer, Top.Goal));
        var startLayer = cells.TryGetValue(_board.Start, out var s) ? s.Layer : 0;
        cells = cells.SetItem(_board.Start, new Column(startLayer, Top.Start, Used: startLayer));
        int startStars = TakeStars(0, _board.Start.X, _board.Start.Z, startLayer, startLayer);
        for (int turns = 0; turns < 4; turns++)
        {
            var node = new Node(_board.Start.X, _board.Start.Z, startLayer, Heading.AfterStartTurns(_board.StartHeading, turns), startStars, 0, 0, false,
                cells, ImmutableList<PlannedPiece>.Empty, ImmutableList.Create((_board.Start.X, _board.Start.Z, startLayer)), turns, 99, LaunchSpeed);
            queue.Enqueue(node, (0, turns));
        }
        Expanded = 0;
        while (queue.TryDequeue(out var node, out _) && found.Count < count && Expanded < MaxExpansions)
        {
            var key = (node.X, node.Z, node.Layer * 4 + node.Heading, node.Stars, (node.Straight ? 1 : 0) + 2 * SpeedClass(node.Speed));
            int seen = visits.GetValueOrDefault(key);
            if (seen >= VisitsPerState) continue;
            visits[key] = seen + 1;
            Expanded++;
            foreach (var next in Steps(node))
            {
                if (next.Cost > _budget) continue;
                if (next.Stars == -1)
                {
                    var route = new PlannedRoute(next.Turns, PlacingOrder.Of(next.Pieces), next.Path);
                    if (signatures.Add(route.Signature)) found.Add(route);
                    continue;
                }
                queue.Enqueue(next, (next.Priority + StarsLeftWeight * StarsLeft(next.Stars), next.Path.Count));
            }
        }
        return found;
    }

    /// <summary>Speeds that climb and jump alike share a search state: too slow to climb, climbing, fast enough for a gap.</summary>
    private static int SpeedClass(float speed) => speed < ClimbSpeed ? 0 : speed < JumpSpeed ? 1 : 2;

    /// <summary>
    /// Search weight of each star not yet taken: above 0 the search goes for the stars first and reaches a route
    /// sooner, at 0 it finds the cheapest routes first.
    /// </summary>
    public int StarsLeftWeight { get; init; }

    private int StarsLeft(int stars) => _board.Stars.Count - System.Numerics.BitOperations.PopCount((uint)stars);

    private bool StarAbove(int x, int z, int supportLayer) => _board.StarAbove(x, z, supportLayer);

    private int TakeStars(int stars, int x, int z, int lowLayer, int highLayer)
    {
        for (int i = 0; i < _board.Stars.Count; i++)
        {
            var star = _board.Stars[i];
            if (star.X == x && star.Z == z && star.H - 1 >= lowLayer && star.H - 1 <= highLayer) stars |= 1 << i;
        }
        return stars;
    }

    private const int TagCost = 3, BlockCost = 5, BridgeCost = 4;

    // The ball's speed as the planner reckons it: launched at 6, +4 over a tag along its travel (at most 15), a climb
    // of one layer takes about 27 from its square and a descent gives about 40; it needs 5 to climb, 9 to fly a gap of one cell and 15 (its most) for two.
    private const float LaunchSpeed = 6f, Boost = 4f, MaxSpeed = 15f, ClimbLoss = 27f, DescentGain = 40f, ClimbSpeed = 5f, JumpSpeed = 9f, WideJumpSpeed = 15f;

    /// <summary>Extra search weight of a turn on the first and second cell after a lift, where a fast ball may still fly.</summary>
    private static int TurnAfterLiftPenalty(int sinceLift) => sinceLift switch { 0 => 4, 1 => 1, _ => 0 };

    private IEnumerable<Node> Steps(Node node)
    {
        int h = node.Heading, nx = node.X + Heading.Dx(h), nz = node.Z + Heading.Dz(h), layer = node.Layer;
        if (nx < BoardModel.Min || nx > BoardModel.Max || nz < BoardModel.Min || nz > BoardModel.Max) yield break;
        var here = node.Cells[(node.X, node.Z)];
        var cell = node.Cells.GetValueOrDefault((nx, nz));

        if (cell?.Kind == Top.Goal)
        {
            if (layer >= cell.Layer && layer <= cell.Layer + 1 && (TakeStars(node.Stars, nx, nz, cell.Layer, layer) == _allStars))
                yield return node with { Stars = -1, Path = node.Path.Add((nx, nz, cell.Layer)) };
            yield break;
        }
        if (cell?.Kind == Top.Start) yield break;

        // Rolling on at the same layer, over what stands there.
        if (cell != null && cell.Layer == layer && cell.Kind != Top.Lift && (cell.Used == null || cell.Used == layer))
        {
            foreach (var n in Enter(node, nx, nz, layer, cell, node.Cells, node.Pieces, node.Cost, revisit: cell.Used != null)) yield return n;
        }

        bool free = cell == null || (cell.Used == null && cell.Kind is Top.Fixed or Top.Box or Top.Bridge);
        // A bridge two layers or more over a cell the ball rolled over leaves it room to pass underneath.
        bool overhead = cell is { Used: >= 0 } && layer >= cell.Used + 2 && cell.Kind is Top.Fixed or Top.Box or Top.Bridge;
        if (!free && !overhead) yield break;

        // A gap jumped: the ball flies over a cell lower than its layer onto the next one at its layer, with a boost
        // tag in the cell it leaves or without.
        if (free && (cell == null || cell.Layer < layer))
            foreach (var n in Jumps(node, here, nx, nz)) yield return n;

        // A bridge hung from the piece the ball leaves, or boxes stacked up to the ball's layer.
        if (layer >= 1 && (cell == null || cell.Layer < layer) && _board.Offers(SceneTags.MoveBridge) && CanHangFrom(here, layer, h)
            && !StarAbove(node.X, node.Z, layer) && !StarAbove(nx, nz, layer - 1))
        {
            var bridge = new PlannedPiece(SceneTags.MoveBridge, nx, nz, layer, h, (node.X, node.Z, here.Layer, TagOf(here.Kind)));
            var column = new Column(layer, Top.Bridge);
            var cells = node.Cells.SetItem((nx, nz), column);
            foreach (var n in Enter(node, nx, nz, layer, column, cells, node.Pieces.Add(bridge), node.Cost + BridgeCost, revisit: false)) yield return n;
        }
        if (!free) yield break;
        if (cell != null && cell.Layer < layer && layer - cell.Layer <= 2 && _board.Offers(SceneTags.MoveBox)
            && !Enumerable.Range(cell.Layer, layer - cell.Layer).Any(l => StarAbove(nx, nz, l)))
        {
            var pieces = node.Pieces;
            for (int l = cell.Layer + 1; l <= layer; l++) pieces = pieces.Add(new PlannedPiece(SceneTags.MoveBox, nx, nz, l));
            var column = new Column(layer, Top.Box);
            var cells = node.Cells.SetItem((nx, nz), column);
            foreach (var n in Enter(node, nx, nz, layer, column, cells, pieces, node.Cost + BlockCost * (layer - cell.Layer), revisit: false)) yield return n;
        }
        if (cell != null && _board.Offers(SceneTags.MoveUpDown))
        {
            // A lift standing on the cell's top: climbing when the ball meets it at that top, descending when it meets it one higher.
            // Also a box put under the lift, so that it climbs from the ball's layer.
            var lifts = new List<(int Under, bool Up)>();
            if (cell.Layer == layer) lifts.Add((cell.Layer, true));
            if (cell.Layer == layer - 1) lifts.Add((cell.Layer, false));
            if (cell.Layer == layer - 1 && _board.Offers(SceneTags.MoveBox)) lifts.Add((layer, true));
            foreach (var (under, up) in lifts)
                foreach (bool boost in new[] { false, true })
                {
                    if (StarAbove(nx, nz, under) || (under != cell.Layer && StarAbove(nx, nz, cell.Layer))) continue;
                    if (boost && (!up || !CanBoost(node, here))) continue;
                    float arrival = boost ? MathF.Min(node.Speed + Boost, MaxSpeed) : node.Speed;
                    if (up && arrival < ClimbSpeed) continue;
                    // The ball just launched has not found its roll yet, and a descent begun on the top of a climb
                    // meets the ridge between the two slopes: both send it back.
                    if (up && node.Path.Count == 1 || !up && node.SinceLift == 0) continue;
                    int exit = up ? layer + 1 : layer - 1;
                    float speed = up ? MathF.Sqrt(MathF.Max(arrival * arrival - ClimbLoss, 1f)) : MathF.Min(MathF.Sqrt(arrival * arrival + DescentGain), MaxSpeed);
                    var pieces = node.Pieces;
                    var cells = node.Cells;
                    if (boost)
                    {
                        pieces = pieces.Add(new PlannedPiece(SceneTags.TagDirection, node.X, node.Z, layer, h));
                        cells = cells.SetItem((node.X, node.Z), here with { TagHeading = h });
                    }
                    if (under != cell.Layer) pieces = pieces.Add(new PlannedPiece(SceneTags.MoveBox, nx, nz, under));
                    pieces = pieces.Add(new PlannedPiece(SceneTags.MoveUpDown, nx, nz, under + 1, up ? h : Heading.Opposite(h)));
                    int cost = BlockCost * (under != cell.Layer ? 2 : 1) + (boost ? TagCost : 0);
                    cells = cells.SetItem((nx, nz), new Column(under + 1, Top.Lift, Used: exit, LiftHeading: up ? h : null));
                    int stars = TakeStars(node.Stars, nx, nz, Math.Min(layer, exit), Math.Max(layer, exit));
                    yield return node with
                    {
                        X = nx,
                        Z = nz,
                        Layer = exit,
                        Stars = stars,
                        Cost = node.Cost + cost,
                        Priority = node.Priority + cost,
                        Straight = true,
                        Cells = cells,
                        Pieces = pieces,
                        Path = node.Path.Add((nx, nz, exit)),
                        SinceLift = up ? 0 : 99,
                        Speed = speed,
                    };
                }
        }
    }

    /// <summary>Gaps of one cell, or of two for a ball fast enough, flown over onto the next cell at the ball's layer.</summary>
    private IEnumerable<Node> Jumps(Node node, Column here, int gx, int gz)
    {
        int h = node.Heading, layer = node.Layer;
        var cells = node.Cells;
        var over = node;
        for (int width = 1; width <= 2; width++)
        {
            int x = node.X + width * Heading.Dx(h), z = node.Z + width * Heading.Dz(h);
            var gap = cells.GetValueOrDefault((x, z));
            bool open = gap == null || (gap.Used == null && gap.Layer < layer && gap.Kind is Top.Fixed or Top.Box or Top.Bridge);
            if (!open) yield break;
            cells = cells.SetItem((x, z), gap == null ? new Column(int.MinValue, Top.Fixed, Used: JumpedOver) : gap with { Used = JumpedOver });
            over = over with { X = x, Z = z, Stars = TakeStars(over.Stars, x, z, layer, layer), Path = over.Path.Add((x, z, layer)) };
            int lx = x + Heading.Dx(h), lz = z + Heading.Dz(h);
            var landing = cells.GetValueOrDefault((lx, lz));
            if (landing == null || landing.Layer != layer || landing.Kind is Top.Lift or Top.Goal or Top.Start || (landing.Used != null && landing.Used != layer)) continue;
            float needed = width == 1 ? JumpSpeed : WideJumpSpeed;
            bool revisit = landing.Used != null;
            if (node.Speed >= needed)
                foreach (var n in Enter(over, lx, lz, layer, landing, cells, node.Pieces, node.Cost, revisit)) yield return n;
            if (node.Speed + Boost < needed || !CanBoost(node, here)) continue;
            var boost = new PlannedPiece(SceneTags.TagDirection, node.X, node.Z, layer, h);
            var boosted = cells.SetItem((node.X, node.Z), here with { TagHeading = h });
            var fast = over with { Speed = MathF.Min(node.Speed + Boost, MaxSpeed) };
            foreach (var n in Enter(fast, lx, lz, layer, landing, boosted, node.Pieces.Add(boost), node.Cost + TagCost, revisit)) yield return n;
        }
    }

    /// <summary>A tag along the ball's travel can go where the ball rolled straight into a plain cell it has not rolled over before.</summary>
    private bool CanBoost(Node node, Column here)
    {
        if (!_board.Offers(SceneTags.TagDirection) || StarAbove(node.X, node.Z, node.Layer) || here.Kind is not (Top.Fixed or Top.Box or Top.Bridge)
            || here.TagHeading != null || (node.X, node.Z) == _board.Start || node.Path.Count < 2) return false;
        var from = node.Path[^2];
        return from.Item1 == node.X - Heading.Dx(node.Heading) && from.Item2 == node.Z - Heading.Dz(node.Heading)
            && node.Path.Count(c => c.Item1 == node.X && c.Item2 == node.Z) == 1;
    }

    /// <summary>The layer mark of a cell the ball flies over: nothing may stand there and the ball never rolls there.</summary>
    private const int JumpedOver = -1000;

    /// <summary>The ball has rolled into (x, z) at <paramref name="layer"/>: it takes the stars there and goes on as the cell's tag, or a new one, sends it.</summary>
    private IEnumerable<Node> Enter(Node node, int x, int z, int layer, Column column, ImmutableDictionary<(int, int), Column> cells,
        ImmutableList<PlannedPiece> pieces, int cost, bool revisit)
    {
        int stars = TakeStars(node.Stars, x, z, layer, layer);
        var path = node.Path.Add((x, z, layer));
        int since = node.SinceLift + 1 > 99 ? 99 : node.SinceLift + 1;
        int added = cost - node.Cost;
        Node Out(int heading, ImmutableDictionary<(int, int), Column> c, ImmutableList<PlannedPiece> p, int extra, int penalty) => node with
        {
            X = x,
            Z = z,
            Layer = layer,
            Heading = heading,
            Stars = stars,
            Cost = cost + extra,
            Priority = node.Priority + added + extra + penalty,
            Straight = false,
            Cells = c,
            Pieces = p,
            Path = path,
            SinceLift = since,
        };
        if (revisit)
        {
            int heading = column.TagHeading ?? node.Heading;
            if (heading != Heading.Opposite(node.Heading)) yield return Out(heading, cells, pieces, 0, 0);
            yield break;
        }
        var used = column with { Used = layer };
        yield return Out(node.Heading, cells.SetItem((x, z), used), pieces, 0, 0);
        if (!_board.Offers(SceneTags.TagDirection) || StarAbove(x, z, layer) || column.Kind is not (Top.Fixed or Top.Box or Top.Bridge)) yield break;
        // A boost: a tag along the ball's travel speeds it up by 4 for a later gap or climb.
        if (node.Speed < JumpSpeed && (x, z) != _board.Start)
        {
            var boost = new PlannedPiece(SceneTags.TagDirection, x, z, layer, node.Heading);
            yield return Out(node.Heading, cells.SetItem((x, z), used with { TagHeading = node.Heading }), pieces.Add(boost), TagCost, 0)
                with
            { Speed = MathF.Min(node.Speed + Boost, MaxSpeed) };
        }
        foreach (int turn in new[] { (node.Heading + 1) % 4, (node.Heading + 3) % 4 })
        {
            var tag = new PlannedPiece(SceneTags.TagDirection, x, z, layer, turn);
            yield return Out(turn, cells.SetItem((x, z), used with { TagHeading = turn }), pieces.Add(tag), TagCost, TurnAfterLiftPenalty(node.SinceLift));
        }
    }

    private static bool CanHangFrom(Column here, int layer, int heading) =>
        here.Layer == layer && (here.Kind is Top.Box or Top.Bridge || (here.Kind == Top.Lift && here.LiftHeading == heading));

    private static string TagOf(Top kind) => kind switch
    {
        Top.Box => SceneTags.MoveBox,
        Top.Bridge => SceneTags.MoveBridge,
        _ => SceneTags.MoveUpDown,
    };
}
