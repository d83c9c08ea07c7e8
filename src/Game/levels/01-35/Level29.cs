/*
 * Supplies level 29's card, a ring of boxes round a central goal, solved in more than one lap.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// Step 1 and the first tag of step 2 close the ring, which passes all four stars. The tag at
    /// (1, 0) comes last because it turns the route into G; laid earlier, it would cut off the
    /// stars at (0, -1) and (-1, 0).
    /// </summary>
    public const string Level29 = """
        **Level 29 (`Stage29`)**: pieces `TagDirection`; camera 5; start (-2, 0.51, 1) angle 180; stars 4; hint steps 2.

        | z \ x | -2 | -1 | 0 | 1 |
        |---|---|---|---|---|
        | 2 | . | # | # | # |
        | 1 | # S | # | # * | # |
        | 0 | . | # * | G | # * |
        | -1 | . | # | # * | # |

        - Hint step 1: tag_direction_on (-1, 0.51, 1) yaw 0; tag_direction_on (1, 0.51, 1) yaw 90; tag_direction_on (1, 0.51, -1) yaw 180.
        - Hint step 2: tag_direction_on (-1, 0.51, -1) yaw -90; tag_direction_on (1, 0.51, 0) yaw 180.

        Template values: max_hp 10; max_mp 22; mp_star1 4; mp_star2 7; max_hint 2; hint_mp 1; stage_length 0.
        """;
}
