using Rollway.Engine.Services;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Levels;

/// <summary>
/// Draws a generated level into the run controller's generator fields. Every number is a whole number from the
/// random source, upper bound excluded, taken in this order: the number of candidate stars (4 to 7), the goal's
/// layer (0 to 2) in the centre cell, x (−3 to 2), height (1 to 3) and z (−3 to 2) of each candidate, then the
/// board (0 board A, 1 board B, 2 board C). A candidate equal to the goal cell or to a star already kept is dropped
/// and lowers the level base's stars to collect by one, so those always equal the stars kept.
/// </summary>
public static class GeneratedLevelDraw
{
    public static void Draw(StageControl control, Stage level, IRandomSource random)
    {
        control.random_star = new List<int[]>();
        control.random_goal = new List<int[]>();
        control.random_condition = true;

        control.random_max_star_num = random.Range(4, 8);
        level.max_star_point = control.random_max_star_num;

        var goal = new[] { 0, random.Range(0, 3), 0 };
        control.random_goal.Add(goal);

        for (int i = 0; i < control.random_max_star_num; i++)
        {
            int x = random.Range(-3, 3);
            int y = random.Range(1, 4);
            int z = random.Range(-3, 3);
            var candidate = new[] { x, y, z };
            if (SameCell(candidate, goal) || control.random_star.Exists(star => SameCell(star, candidate)))
            {
                level.max_star_point -= 1;
                continue;
            }
            control.random_star.Add(candidate);
        }

        control.random_base_box = random.Range(0, 3);
    }

    private static bool SameCell(int[] a, int[] b) => a[0] == b[0] && a[1] == b[1] && a[2] == b[2];
}
