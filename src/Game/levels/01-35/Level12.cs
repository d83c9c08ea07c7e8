/*
 * Supplies level 12's card, a winding route to a goal in the centre cell.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// The hint steps are two halves of one path, so their order matters: step 1 passes the stars
    /// at z = -1 and ends at (2, 0), then step 2 passes those at z = 1 and enters G from (-2, 0).
    /// </summary>
    public const string Level12 = """
        **Level 12 (`Stage12`)**: pieces `TagDirection`; camera 5; start (-2, 0.51, -2) angle 90; stars 4; hint steps 2.

        | z \ x | -2 | -1 | 0 | 1 | 2 |
        |---|---|---|---|---|---|
        | 2 | # | # | # | # | # |
        | 1 | # | # * | # | # * | # |
        | 0 | # | # | G | # | # |
        | -1 | # | # * | # | # * | # |
        | -2 | # S | # | # | # | # |

        - Hint step 1: tag_direction_on (-2, 0.51, -1) yaw 0; tag_direction_on (2, 0.51, -1) yaw -90; tag_direction_on (2, 0.51, 0) yaw -90.
        - Hint step 2: tag_direction_on (2, 0.51, 1) yaw 180; tag_direction_on (-2, 0.51, 1) yaw 90; tag_direction_on (-2, 0.51, 0) yaw 0.

        Template values: max_hp 10; max_mp 25; mp_star1 4; mp_star2 7; max_hint 2; hint_mp 1; stage_length 0.
        """;
}
