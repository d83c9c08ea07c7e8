/*
 * Extends the never-loading ad with a reward event that discards its subscribers.
 */
namespace Rollway.Engine.Ads;

internal sealed class NeverLoadingRewardedAd : NeverLoadingFullScreenAd, IRewardedAd
{
    public event Action<AdReward>? RewardEarned { add { } remove { } }
}
