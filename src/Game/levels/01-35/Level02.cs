/*
 * Supplies level 2's card: one straight row from start to goal, with no pieces to place.
 */
namespace Rollway.Game.Levels.Cards;

internal static partial class LevelCards01To35
{
    /// <summary>
    /// The single * cell must agree with the header's stars 1, or CardBuilder.Finish raises a
    /// FormatException.
    /// </summary>
    public const string Level02 = """
        **Level 2 (`Stage2`)**: pieces none; camera 5; camera control off; start (-2, 0.51, 0) angle 0; stars 1; no hint steps.

        | z \ x | -2 | -1 | 0 | 1 | 2 |
        |---|---|---|---|---|---|
        | 0 | # S | # | # * | # | G |

        Template values: max_hp 10; max_mp 7; mp_star1 4; mp_star2 7; max_hint 0; hint_mp 0; stage_length 0.
        """;
}
