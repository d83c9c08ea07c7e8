namespace Rollway.Bench.RouteFinder;

/// <summary>How one candidate line played: passed or not, stars taken, health and mana left, rating, and what went wrong.</summary>
public sealed record RunOutcome(bool Passed, int Stars, int StarsNeeded, int Health, int ManaLeft, int Rating, string Failure,
    IReadOnlyList<(int X, int Z, int Layer)> Trace)
{
    /// <summary>How many cells of <paramref name="path"/> the ball followed, in order, before it went elsewhere.</summary>
    public int Followed(IReadOnlyList<(int X, int Z, int Layer)> path)
    {
        int i = 0;
        foreach (var cell in Trace)
        {
            if (i < path.Count && path[i].X == cell.X && path[i].Z == cell.Z) i++;
        }
        return i;
    }
}
