/*
 * Adds a reward to the shared full-screen ad; the provider's Tick raises it once the countdown
 * reaches zero.
 */
namespace Rollway.Engine.Ads;

internal sealed class LocalRewardedAd : LocalFullScreenAd, IRewardedAd
{
    public LocalRewardedAd(LocalAdsProvider provider) : base(provider) { }

    public override LocalAdFormat Format => LocalAdFormat.Rewarded;

    public event Action<AdReward>? RewardEarned;

    /// <summary>
    /// Goes through the provider's queue, so handlers run on a worker thread.
    /// </summary>
    internal override void RaiseRewardEarned() => Provider.Events.Post(() => RewardEarned?.Invoke(new AdReward("reward", 1)));
}
