/*
 * Supplies level 22's card, four corner blocks parted by empty cells, with the longest hint route
 * of these cards.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// Step 1 climbs the left side and crosses the top to (3, 2); step 2 comes down the right side
    /// and ends at (0, -1), the only base box beside G. The route passes over the empty cells (-3,
    /// 0), (0, 2) and (3, 0). Ten tags at 3 mana make 30, and 37 - 30 = 7, the mp_star2 value.
    /// </summary>
    public const string Level22 = """
        **Level 22 (`Stage22`)**: pieces `TagDirection`; camera 6; start (-3, 0.51, -3) angle 180; stars 3; hint steps 2.

        | z \ x | -3 | -2 | -1 | 0 | 1 | 2 | 3 |
        |---|---|---|---|---|---|---|---|
        | 3 | # | # | # | . | # | # | # |
        | 2 | # | # * | # | . | # | # * | # |
        | 1 | # | # | # | . | # | # | # |
        | 0 | . | . | . | G | . | . | . |
        | -1 | # | # | # | # | # | # | # |
        | -2 | # | # | # | . | # | # * | # |
        | -3 | # S | # | # | . | # | # | # |

        - Hint step 1: tag_direction_on (-3, 0.51, -2) yaw -90; tag_direction_on (-3, 0.51, -1) yaw -90; tag_direction_on (-3, 0.51, 2) yaw 0; tag_direction_on (1, 0.51, 2) yaw 0; tag_direction_on (3, 0.51, 2) yaw 90.
        - Hint step 2: tag_direction_on (3, 0.51, 1) yaw 90; tag_direction_on (3, 0.51, -2) yaw 180; tag_direction_on (1, 0.51, -2) yaw -90; tag_direction_on (1, 0.51, -1) yaw 180; tag_direction_on (0, 0.51, -1) yaw -90.

        Template values: max_hp 10; max_mp 37; mp_star1 4; mp_star2 7; max_hint 2; hint_mp 1; stage_length 0.
        """;
}
