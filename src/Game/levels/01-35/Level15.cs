/*
 * Supplies level 15's card, a zigzag route across a board with four holes.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// In the order written, the hint tags join (2, -2), (2, 0), (0, 0) and (0, 2), whose row holds
    /// G at x = 1. The stars at (1, 0) and (0, 1) lie between them, the third in the start row.
    /// </summary>
    public const string Level15 = """
        **Level 15 (`Stage15`)**: pieces `TagDirection`; camera 5; start (-2, 0.51, -2) angle 90; stars 3; hint steps 1.

        | z \ x | -2 | -1 | 0 | 1 | 2 |
        |---|---|---|---|---|---|
        | 2 | # | # | # | G | # |
        | 1 | # | . | # * | . | # |
        | 0 | # | # | # | # * | # |
        | -1 | # | . | # | . | # |
        | -2 | # S | # | # * | # | # |

        - Hint step 1: tag_direction_on (2, 0.51, -2) yaw -90; tag_direction_on (2, 0.51, 0) yaw 180; tag_direction_on (0, 0.51, 0) yaw -90; tag_direction_on (0, 0.51, 2) yaw 0.

        Template values: max_hp 10; max_mp 19; mp_star1 4; mp_star2 7; max_hint 1; hint_mp 1; stage_length 0.
        """;
}
