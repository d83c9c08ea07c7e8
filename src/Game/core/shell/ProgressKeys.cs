using System.Globalization;

namespace Rollway.Game.Core.Shell;

/// <summary>The preference keys the progress record is stored under.</summary>
public static class ProgressKeys
{
    public const string ReachedLevel = "stage_num";
    public const string Sound = "sound_condition";
    public const string Music = "music_condition";
    public const string AdCounter = "admobCnt";
    public const string RatingTotal = "star_total";
    public const string RatingPrefix = "star_num";

    /// <summary>"star_num" followed by the slot in plain decimal.</summary>
    public static string Rating(int slot) => RatingPrefix + slot.ToString(CultureInfo.InvariantCulture);
}
