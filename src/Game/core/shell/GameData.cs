namespace Rollway.Game.Core.Shell;

/// <summary>The progress record.</summary>
public sealed class GameData
{
    public const int Slots = 600;

    public int stage_num;
    public int sound_condition;
    public int music_condition;
    public float admobCnt;
    public int[] star_num = new int[Slots];
    public int star_total;
}
