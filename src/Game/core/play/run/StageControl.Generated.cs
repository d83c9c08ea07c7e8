namespace Rollway.Game.Core.Play.Run;

public sealed partial class StageControl
{
    /// <summary>
    /// Draws a generated level into the generator fields. Every number is a whole number from the world's random
    /// source, upper bound excluded, taken in this order: the number of candidate stars (4 to 7), the goal's layer
    /// (0 to 2) in the centre cell, x (−3 to 2), height (1 to 3) and z (−3 to 2) of each candidate, then the board
    /// (0 board A, 1 board B, 2 board C). A candidate equal to the goal cell or to a star already kept is dropped
    /// and lowers the level base's stars to collect by one, so those always equal the stars kept.
    /// </summary>
    public void random_stage_101()
    {
        random_star = new List<int[]>();
        random_goal = new List<int[]>();
        random_condition = true;

        random_max_star_num = World.Random.Range(4, 8);
        StageByTag.max_star_point = random_max_star_num;

        var goal = new[] { 0, World.Random.Range(0, 3), 0 };
        random_goal.Add(goal);

        for (int i = 0; i < random_max_star_num; i++)
        {
            int x = World.Random.Range(-3, 3);
            int y = World.Random.Range(1, 4);
            int z = World.Random.Range(-3, 3);
            var candidate = new[] { x, y, z };
            if (SameCell(candidate, goal) || random_star.Exists(star => SameCell(star, candidate)))
            {
                StageByTag.max_star_point -= 1;
                continue;
            }
            random_star.Add(candidate);
        }

        random_base_box = World.Random.Range(0, 3);
    }

    private static bool SameCell(int[] a, int[] b) => a[0] == b[0] && a[1] == b[1] && a[2] == b[2];
}
