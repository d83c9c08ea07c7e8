namespace Rollway.Engine.Ads;

/// <summary>How the local ads behave: how long a load takes and how long each full-screen card counts down.</summary>
public sealed record LocalAdsOptions(TimeSpan LoadDelay, float InterstitialSeconds, float RewardedSeconds)
{
    /// <summary>What the desktop build uses: loads in half a second, a 5 s interstitial, a 15 s rewarded ad.</summary>
    public static readonly LocalAdsOptions Desktop = new(TimeSpan.FromMilliseconds(500), 5f, 15f);

    /// <summary>Checks the figures; throws for a negative delay or a countdown that is not a positive finite number.</summary>
    public LocalAdsOptions Validated()
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(LoadDelay, TimeSpan.Zero, nameof(LoadDelay));
        CheckCountdown(InterstitialSeconds, nameof(InterstitialSeconds));
        CheckCountdown(RewardedSeconds, nameof(RewardedSeconds));
        return this;
    }

    private static void CheckCountdown(float seconds, string name)
    {
        if (!(seconds > 0) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(name, seconds, "a countdown must be a positive number of seconds");
    }
}
