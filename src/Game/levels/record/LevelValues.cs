namespace Rollway.Game.Levels.Record;

/// <summary>
/// The values a level template gives its level base: health and mana maxima, the mana left needed for
/// a rating of 2 and of 3, the hints and mana top-ups granted, and the pan range.
/// </summary>
public sealed record LevelValues(
    float MaxHp,
    float MaxMp,
    int MpStar1,
    int MpStar2,
    int MaxHint,
    int HintMp,
    float StageLength);
