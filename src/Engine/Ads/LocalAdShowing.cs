namespace Rollway.Engine.Ads;

/// <summary>
/// The full-screen card the local ads provider is showing: what to draw (its format and the seconds left)
/// and whether the reward was earned. Changed only by the provider's <see cref="LocalAdsProvider.Tick"/>.
/// </summary>
public sealed class LocalAdShowing
{
    internal LocalAdShowing(LocalFullScreenAd ad, float seconds)
    {
        Ad = ad;
        SecondsLeft = seconds;
    }

    internal LocalFullScreenAd Ad { get; }

    public LocalAdFormat Format => Ad.Format;

    /// <summary>Seconds until the countdown ends; 0 once it has.</summary>
    public float SecondsLeft { get; internal set; }

    /// <summary>A rewarded card whose countdown ran out: the reward has been granted.</summary>
    public bool RewardEarned { get; internal set; }
}
