/*
 * Turns a level into a proven route or the closest miss. Find reads the board from a booted level,
 * lets RoutePlanner propose routes, widens them with RouteRepair and plays the resulting lines
 * through CandidateRunner. Candidates run in parallel batches but are judged in cost order, so the
 * first to hold at each frame rate is the cheapest of those tried. Closeness ranks the failures,
 * so that an unsuccessful search can still report its best run.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// Finds a passing route for one level: plans routes cheapest first, proves each candidate (and its local
/// variations) in the real play scene at 60 frames a second on up to <see cref="Threads"/> workers, and proves the
/// cheapest that passes at 30, 60 and 144 frames a second.
/// </summary>
public sealed class RouteSearch
{
    /// <summary>
    /// Also the batch size and the loop step in Find, so it must be at least 1.
    /// </summary>
    public int Threads { get; init; } = 1;
    /// <summary>
    /// Limit for each planner pass; two passes can give up to 48 routes before duplicates are
    /// dropped.
    /// </summary>
    public int PlannedRoutes { get; init; } = 24;
    public int MaxCandidates { get; init; } = 60;
    public Action<string>? Progress { get; init; }

    /// <summary>Print every candidate with its outcome.</summary>
    public bool Verbose { get; init; }

    public static readonly int[] FrameRates = { 30, 60, 144 };

    public SearchResult Find(LevelUnderTest level, int? maxCost = null)
    {
        var clock = Stopwatch.StartNew();
        var probe = level.Boot(1f / 60f);
        var board = BoardModel.Read(probe);
        int budget = maxCost ?? board.FullRatingBudget;
        // Two searches: cheapest first, and stars first (which reaches routes the first cannot afford to look for).
        var routes = new List<PlannedRoute>();
        int states = 0;
        foreach (int weight in new[] { 0, 4 })
        {
            var planner = new RoutePlanner(board, budget) { StarsLeftWeight = weight };
            routes.AddRange(planner.Plan(PlannedRoutes));
            states += planner.Expanded;
        }
        routes = routes.DistinctBy(r => r.Signature).ToList();
        Progress?.Invoke($"{level}: {board}; {routes.Count} routes planned within {budget} mana ({states} states)");
        if (routes.Count == 0) return new SearchResult(level, board, null, null, 0, clock.Elapsed, "no route planned");

        var candidates = new List<PlannedRoute>();
        var seen = new HashSet<string>();
        // A variant adds boost tags and so costs more than its route, hence the second budget
        // check. Signatures ignore placing order, so the same pieces and turns are played once.
        foreach (var route in routes)
            foreach (var candidate in RouteRepair.Variants(route, board).Prepend(route))
                if (candidate.Cost <= budget && seen.Add(candidate.Signature)) candidates.Add(candidate);
        // The sort must come before the cut, or cheap candidates could be lost; the judging loop
        // below relies on this order too.
        candidates = candidates.OrderBy(c => c.Cost).Take(MaxCandidates).ToList();

        int tried = 0;
        RunOutcome? bestMiss = null;
        PlannedRoute? bestMissRoute = null;
        for (int start = 0; start < candidates.Count; start += Threads)
        {
            var batch = candidates.Skip(start).Take(Threads).ToList();
            var outcomes = new ConcurrentDictionary<int, RunOutcome>();
            // Blocks until the whole batch has played, so each index has an outcome when the loop
            // below reads it.
            Parallel.For(0, batch.Count, new ParallelOptions { MaxDegreeOfParallelism = Threads },
                i => outcomes[i] = CandidateRunner.Run(level, batch[i].ToLine(level.Level), 60));
            // Counts the whole batch: with 8 threads, a pass at the third candidate still reports
            // 8 tried.
            tried += batch.Count;
            for (int i = 0; i < batch.Count; i++)
            {
                var outcome = outcomes[i];
                if (Verbose) Progress?.Invoke($"  cost {batch[i].Cost}: {(outcome.Passed ? "passed" : outcome.Failure)}, followed {outcome.Followed(batch[i].Path)}/{batch[i].Path.Count}: {batch[i].ToLine(level.Level)}\n    planned {Cells(batch[i].Path)}\n    rolled  {Cells(outcome.Trace)}");
                if (!outcome.Passed)
                {
                    // Stars dominate: 2 stars, 5 cells and 40 health score 2090, while 1 star, 30
                    // cells and 40 health score 1340. A tie keeps the earlier, cheaper miss.
                    if (bestMiss == null || Closeness(outcome, batch[i]) > Closeness(bestMiss, bestMissRoute!)) (bestMiss, bestMissRoute) = (outcome, batch[i]);
                    continue;
                }
                var line = batch[i].ToLine(level.Level);
                var rates = FrameRates.Where(r => r != 60).Select(r => (Rate: r, Outcome: CandidateRunner.Run(level, line, r))).ToList();
                var slow = rates.FirstOrDefault(r => !r.Outcome.Passed);
                // The default tuple has a null Outcome, which here means that no other rate
                // failed.
                if (slow.Outcome != null)
                {
                    Progress?.Invoke($"{level}: cost {batch[i].Cost} passes at 60 but not at {slow.Rate}: {slow.Outcome.Failure}");
                    continue;
                }
                int health = rates.Select(r => r.Outcome.Health).Append(outcome.Health).Min();
                return new SearchResult(level, board, batch[i], outcome with { Health = health }, tried, clock.Elapsed, "");
            }
            Progress?.Invoke($"{level}: {tried} of {candidates.Count} candidates tried, closest miss: {bestMiss?.Failure}");
        }
        // bestMiss stays null when each candidate passed at 60 but failed at another rate, as
        // those are not recorded as misses.
        return new SearchResult(level, board, null, bestMiss, tried, clock.Elapsed, "no candidate passed: " + bestMiss?.Failure);
    }

    private static string Cells(IEnumerable<(int X, int Z, int Layer)> cells) => string.Join(" ", cells.Select(c => $"{c.X},{c.Z}/{c.Layer}"));

    /// <summary>How near a failed run came: stars taken first, then how far along the planned path the ball went.</summary>
    private static double Closeness(RunOutcome outcome, PlannedRoute route) =>
        outcome.Stars * 1000 + outcome.Followed(route.Path) * 10 + outcome.Health;
}
