namespace Rollway.Bench.RouteFinder;

/// <summary>The finder's answer for one level: the passing route with its run, or the closest miss and why nothing passed.</summary>
public sealed record SearchResult(LevelUnderTest Level, BoardModel Board, PlannedRoute? Route, RunOutcome? Outcome, int Tried, TimeSpan Took, string Failure)
{
    public bool Found => Route != null;
}
