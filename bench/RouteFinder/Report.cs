namespace Rollway.Bench.RouteFinder;

/// <summary>Prints a search's answer: the passing line with its cost, health, stars and rating, or why none passed.</summary>
public static class Report
{
    public static void Print(SearchResult result, Action<string> say)
    {
        string took = $"{result.Tried} candidates, {result.Took.TotalSeconds:0.0} s";
        if (result.Route is { } route && result.Outcome is { } run)
        {
            say($"{result.Level}: FOUND, mana cost {route.Cost}, health left {run.Health} (lowest of 30/60/144 fps), stars {run.Stars}/{run.StarsNeeded}, rating {run.Rating}; {took}");
            say(route.ToLine(result.Level.Level));
        }
        else say($"{result.Level}: NOT FOUND ({result.Failure}); {took}");
    }
}
