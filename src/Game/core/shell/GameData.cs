namespace Rollway.Game.Core.Shell;

/// <summary>
/// The progress record: reached level, the two sound switches, the ad counter and the best rating of
/// each of the 600 level slots (slot i holds level i + 1) with their total.
/// </summary>
public sealed class GameData
{
    public const int Slots = 600;

    public int stage_num;
    public int sound_condition;
    public int music_condition;
    public float admobCnt;
    public int[] star_num = new int[Slots];
    public int star_total;

    /// <summary>The rating slot of a level number; levels outside 1..600 have none.</summary>
    public static bool TryGetSlot(int level, out int slot)
    {
        slot = level - 1;
        return level >= 1 && level <= Slots;
    }

    /// <summary>The first-run values: level 1 reached, sound and music on, nothing rated.</summary>
    public void ApplyDefaults()
    {
        stage_num = 1;
        sound_condition = 1;
        music_condition = 1;
        admobCnt = 0f;
        Array.Clear(star_num);
        star_total = 0;
    }

    public int SumOfRatings()
    {
        int sum = 0;
        for (int i = 0; i < star_num.Length; i++) sum += star_num[i];
        return sum;
    }
}
