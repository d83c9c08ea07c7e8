using System.Collections.Concurrent;
using System.Diagnostics;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;
using Rollway.Game.Levels.Run;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// Runs the route finder over seeded draws of level 101 and sums up: how many pass, the mana their routes cost
/// (median and 90th percentile), the rating each would earn with the level's values, and why the others do not pass.
/// </summary>
public sealed class DrawSurvey
{
    /// <summary>Mana a draw is searched with: more than any route on a 7x7 board is expected to need.</summary>
    public const int Budget = 200;

    public int Threads { get; init; } = 8;
    public Action<string>? Progress { get; init; }

    public void Run(int firstSeed, int count, Action<string> say)
    {
        var clock = Stopwatch.StartNew();
        var results = new ConcurrentDictionary<int, SearchResult>();
        int done = 0;
        Parallel.For(firstSeed, firstSeed + count, new ParallelOptions { MaxDegreeOfParallelism = Threads }, seed =>
        {
            var result = new RouteSearch { Threads = 1, PlannedRoutes = 16, MaxCandidates = 40 }.Find(new LevelUnderTest(LevelTemplates.FirstGeneratedLevel, seed, Budget), Budget);
            results[seed] = result;
            int n = Interlocked.Increment(ref done);
            string what = result.Found
                ? $"passed, cost {result.Route!.Cost}, health {result.Outcome!.Health}"
                : $"not passed: {Why(result)} ({result.Failure})";
            Progress?.Invoke($"[{n}/{count} {clock.Elapsed.TotalSeconds:0}s] seed {seed}: {result.Board}: {what}; {result.Tried} candidates, {result.Took.TotalSeconds:0.0} s");
            if (result.Found) Progress?.Invoke("    " + result.Route!.ToLine(101));
        });
        Summarise(results.Values.OrderBy(r => r.Level.Seed).ToList(), clock.Elapsed, say);
    }

    private static void Summarise(List<SearchResult> results, TimeSpan took, Action<string> say)
    {
        var passed = results.Where(r => r.Found).ToList();
        var costs = passed.Select(r => r.Route!.Cost).Order().ToList();
        say($"draws {results.Count}, passed {passed.Count}, not passed {results.Count - passed.Count}; {results.Sum(r => r.Tried)} candidates run; {took.TotalSeconds:0} s");
        if (costs.Count > 0)
        {
            say($"mana needed: min {costs[0]}, median {Percentile(costs, 0.5)}, 90th percentile {Percentile(costs, 0.9)}, max {costs[^1]}");
            say($"health left: min {passed.Min(r => r.Outcome!.Health)}, median {Percentile(passed.Select(r => r.Outcome!.Health).Order().ToList(), 0.5)}");
            var values = LevelTemplates.GeneratedLevelValues;
            say($"rating with max_mp {values.MaxMp}, mp_star1 {values.MpStar1}, mp_star2 {values.MpStar2}, hint_mp {values.HintMp} (+20 each): " + string.Join(", ",
                passed.GroupBy(r => Rating(r.Route!.Cost, values)).OrderByDescending(g => g.Key).Select(g => $"{g.Key} stars {g.Count()}")));
            foreach (var g in passed.GroupBy(r => r.Board.Stars.Count).OrderBy(g => g.Key))
                say($"  {g.Key} stars to take: {g.Count()} passed, median cost {Percentile(g.Select(r => r.Route!.Cost).Order().ToList(), 0.5)}");
        }
        foreach (var g in results.Where(r => !r.Found).GroupBy(Why).OrderByDescending(g => g.Count()))
            say($"not passed, {g.Key}: {g.Count()} (seeds {string.Join(" ", g.Select(r => r.Level.Seed))})");
    }

    /// <summary>The rating a route of <paramref name="cost"/> earns: by the mana left, after as many top-ups as it needs and the level grants; 0 when it cannot be built.</summary>
    public static int Rating(int cost, LevelValues values)
    {
        float max = values.MaxMp;
        for (int topUps = 0; max < cost && topUps < values.HintMp; topUps++) max += 20;
        if (max < cost) return 0;
        float left = max - cost;
        return left >= values.MpStar2 ? 3 : left >= values.MpStar1 ? 2 : 1;
    }

    private static int Percentile(List<int> sorted, double p) => sorted[(int)Math.Ceiling(p * sorted.Count) - 1];

    /// <summary>
    /// Why a draw may have no route, read off its stars: the ball rolls over a cell at one layer only (pieces stand
    /// before Play, and none can go right under a star), so two stars over one cell cannot both be taken.
    /// </summary>
    public static string Cause(BoardModel board)
    {
        var overOneCell = board.Stars.GroupBy(s => (s.X, s.Z)).Where(g => g.Count() > 1).ToList();
        if (overOneCell.Count > 0) return "two stars over one cell, at heights the ball cannot both roll at";
        if (board.Stars.Any(s => (s.X, s.Z) == board.Start && s.H > 1)) return "a star above the start tag at height 2 or 3";
        if (board.Stars.Any(s => s.H == 1 && !board.FixedTop.ContainsKey((s.X, s.Z)) && (s.X, s.Z) != board.Goal)) return "a star at height 1 over an empty cell";
        if (board.Stars.Any(s => (s.X, s.Z) == board.Goal && s.H != board.GoalLayer + 1)) return "a star over the goal cell out of the ball's reach";
        return "";
    }

    /// <summary>Why a draw was not passed: a cause read off its stars, else whether no route was planned or how the closest candidate failed.</summary>
    public static string Why(SearchResult result)
    {
        string cause = Cause(result.Board);
        if (cause.Length > 0) return cause;
        if (result.Outcome == null) return "no route planned";
        string f = result.Outcome.Failure;
        string kind = f.StartsWith("build", StringComparison.Ordinal) ? "a piece could not be placed as planned"
            : f.StartsWith("fell", StringComparison.Ordinal) ? "the ball fell off"
            : f.StartsWith("stopped", StringComparison.Ordinal) ? "the ball stopped"
            : f.StartsWith("health", StringComparison.Ordinal) ? "landings spent the health"
            : f.StartsWith("goal", StringComparison.Ordinal) ? "the goal was reached with stars missing"
            : "no verdict";
        return "routes planned, none passed: " + kind;
    }
}
