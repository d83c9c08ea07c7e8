/*
 * Supplies level 19's card, a single row with one empty cell before the goal.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// CardBuilder.Finish rounds the header start's x and z and compares them with the S cell, so
    /// moving only one of the two raises a FormatException.
    /// </summary>
    public const string Level19 = """
        **Level 19 (`Stage19`)**: pieces `TagDirection`; camera 5; start (-3, 0.51, 0) angle 180; stars 1; hint steps 1.

        | z \ x | -3 | -2 | -1 | 0 | 1 | 2 |
        |---|---|---|---|---|---|---|
        | 0 | # S | # | # | # * | . | G |

        - Hint step 1: tag_direction_on (-2, 0.51, 0) yaw 0.

        Template values: max_hp 10; max_mp 10; mp_star1 4; mp_star2 7; max_hint 1; hint_mp 1; stage_length 0.
        """;
}
