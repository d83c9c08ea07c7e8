namespace Rollway.Game.Core.Play;

public sealed partial class StageControl
{
    /// <summary>Candidate stars a generated level draws: from 4 up to (not including) 8.</summary>
    public const int FewestStarCandidates = 4, StarCandidatesBound = 8;

    /// <summary>Goal layers a generated level draws: 0 up to (not including) 3.</summary>
    public const int GoalLayerBound = 3;

    /// <summary>A star's column and row are drawn from −3 up to (not including) 3, its height from 1 up to 4.</summary>
    public const int StarCellLow = -3, StarCellBound = 3, StarHeightLow = 1, StarHeightBound = 4;

    /// <summary>Boards a generated level draws: 0 (board A), 1 (B) or 2 (C).</summary>
    public const int BoardBound = 3;

    /// <summary>
    /// Draws a generated level into the generator fields, in this order: the number of candidate stars, the goal's
    /// layer, x, height and z of each candidate, the board. A candidate equal to the goal cell or to a star already
    /// kept is dropped and lowers the level base's stars to collect by one, so those always equal the stars kept.
    /// </summary>
    public void random_stage_101()
    {
        random_star = new List<int[]>();
        random_goal = new List<int[]>();
        random_condition = true;

        random_max_star_num = World.Random.Range(FewestStarCandidates, StarCandidatesBound);
        StageByTag.max_star_point = random_max_star_num;

        var goal = new[] { 0, World.Random.Range(0, GoalLayerBound), 0 };
        random_goal.Add(goal);

        for (int i = 0; i < random_max_star_num; i++)
        {
            int x = World.Random.Range(StarCellLow, StarCellBound);
            int y = World.Random.Range(StarHeightLow, StarHeightBound);
            int z = World.Random.Range(StarCellLow, StarCellBound);
            var candidate = new[] { x, y, z };
            if (SameCell(candidate, goal) || random_star.Exists(star => SameCell(star, candidate)))
            {
                StageByTag.max_star_point -= 1;
                continue;
            }
            random_star.Add(candidate);
        }

        random_base_box = World.Random.Range(0, BoardBound);
    }

    private static bool SameCell(int[] a, int[] b) => a[0] == b[0] && a[1] == b[1] && a[2] == b[2];
}
