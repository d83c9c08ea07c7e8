namespace Rollway.Engine.Ads;

internal sealed class LocalRewardedAd : LocalFullScreenAd, IRewardedAd
{
    private readonly LocalAdsProvider _provider;

    public LocalRewardedAd(LocalAdsProvider provider, string adUnitId) : base(provider, adUnitId) => _provider = provider;

    public override LocalAdFormat Format => LocalAdFormat.Rewarded;

    public event Action<AdReward>? RewardEarned;

    internal override void RaiseRewardEarned() => _provider.Events.Post(() => RewardEarned?.Invoke(new AdReward("reward", 1)));
}
