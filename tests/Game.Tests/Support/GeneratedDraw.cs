namespace Rollway.Game.Tests.Support;

/// <summary>The random numbers one draw of a generated level takes, in the order the generator asks for them.</summary>
public static class GeneratedDraw
{
    /// <summary>The candidate count, the goal layer, x, height and z of each candidate, then the board.</summary>
    public static int[] Script(int goalLayer, int board, params (int X, int Y, int Z)[] candidates) =>
        new[] { candidates.Length, goalLayer }
            .Concat(candidates.SelectMany(c => new[] { c.X, c.Y, c.Z }))
            .Append(board)
            .ToArray();

    /// <summary>The ranges the generator asks for a draw of <paramref name="candidates"/> candidates.</summary>
    public static (int, int)[] Ranges(int candidates) =>
        new[] { (4, 8), (0, 3) }
            .Concat(Enumerable.Repeat(new[] { (-3, 3), (1, 4), (-3, 3) }, candidates).SelectMany(r => r))
            .Append((0, 3))
            .ToArray();
}
