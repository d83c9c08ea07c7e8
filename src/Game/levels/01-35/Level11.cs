/*
 * Supplies level 11's card, a route round the edge of the board with a single hint step.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// From S the hint tags lead through (1, 1), (-2, 1), (-2, -1) and (2, -1) to G, passing all
    /// four stars. At 3 mana a tag they come to 12, and 19 - 12 = 7, the mp_star2 value.
    /// </summary>
    public const string Level11 = """
        **Level 11 (`Stage11`)**: pieces `TagDirection`; camera 5; start (1, 0.51, 0) angle 90; stars 4; hint steps 1.

        | z \ x | -2 | -1 | 0 | 1 | 2 |
        |---|---|---|---|---|---|
        | 2 | # | # | # | # | # |
        | 1 | # | # * | # * | # | # |
        | 0 | # | # | # | # S | G |
        | -1 | # | # * | # * | # | # |

        - Hint step 1: tag_direction_on (1, 0.51, 1) yaw 180; tag_direction_on (-2, 0.51, 1) yaw 90; tag_direction_on (-2, 0.51, -1) yaw 0; tag_direction_on (2, 0.51, -1) yaw -90.

        Template values: max_hp 10; max_mp 19; mp_star1 4; mp_star2 7; max_hint 1; hint_mp 1; stage_length 0.
        """;
}
