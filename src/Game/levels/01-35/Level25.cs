/*
 * Supplies level 25's card, a loop whose four corners are supports and direction tags from
 * PreplacedLayouts01To35.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// The hints repeat the preplaced yaws (-90 is the layout's 270) except the last: the tag at
    /// (1, 1) goes from 180 to 0, which leaves the loop for G at (2, 1) once the three stars are
    /// passed.
    /// </summary>
    public const string Level25 = """
        **Level 25 (`Stage25`)**: pieces `TagDirection`; camera 5; camera control off; start (0, 0.51, -1) angle 180; stars 3; hint steps 2.

        | z \ x | -1 | 0 | 1 | 2 |
        |---|---|---|---|---|
        | 1 | . | # * | . | G |
        | 0 | # * | . | # * | . |
        | -1 | . | # S | . | . |

        - Hint step 1: tag_direction_on (1, 0.51, -1) yaw -90; tag_direction_on (1, 0.51, 1) yaw 180; tag_direction_on (-1, 0.51, 1) yaw 90.
        - Hint step 2: tag_direction_on (-1, 0.51, -1) yaw 0; tag_direction_on (1, 0.51, 1) yaw 0.

        The level template holds pre-placed pieces.

        Template values: max_hp 10; max_mp 19; mp_star1 4; mp_star2 7; max_hint 2; hint_mp 1; stage_length 0.
        """;
}
