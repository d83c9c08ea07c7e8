namespace Rollway.Game.Levels.Record;

/// <summary>
/// The values a level template gives its level base: health and mana maxima, the mana left needed for
/// a rating of 2 and of 3, the hints and mana top-ups granted, and the pan range.
/// </summary>
public sealed record LevelValues(
    float max_hp,
    float max_mp,
    int mp_star1,
    int mp_star2,
    int max_hint,
    int hint_mp,
    float stage_length);
