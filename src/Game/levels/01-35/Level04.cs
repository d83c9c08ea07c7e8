/*
 * Supplies level 4's card, whose board is completed by the supports and box in
 * PreplacedLayouts01To35.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// The supports fill the empty cells (-1, -1), (0, -1) and (0, 2), and the two hint tags stand
    /// over the last two, so redrawing those cells means changing the layout too.
    /// </summary>
    public const string Level04 = """
        **Level 4 (`Stage4`)**: pieces `TagDirection`; camera 5; camera control off; start (-2, 0.51, -1) angle 180; stars 2; hint steps 1.

        | z \ x | -2 | -1 | 0 | 1 | 2 |
        |---|---|---|---|---|---|
        | 2 | . | . | . | # | G |
        | 1 | . | . | # * | . | . |
        | 0 | . | . | # * | . | . |
        | -1 | # S | . | . | . | . |

        - Hint step 1: tag_direction_on (0, 0.51, -1) yaw -90; tag_direction_on (0, 0.51, 2) yaw 0.

        The level template holds pre-placed pieces.

        Template values: max_hp 10; max_mp 10; mp_star1 1; mp_star2 4; max_hint 1; hint_mp 1; stage_length 0.
        """;
}
