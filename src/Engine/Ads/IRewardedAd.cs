namespace Rollway.Engine.Ads;

/// <summary>A full-screen ad the player chooses to watch for a reward.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>The player watched long enough to earn the reward. Raised before Closed.</summary>
    event Action<AdReward>? RewardEarned;
}
