namespace Rollway.Engine.Ads;

/// <summary>
/// The provider for builds without an ad network: ads are created and accept every call, but
/// never load, so <c>IsLoaded()</c> stays false, Show does nothing and no event is ever raised.
/// </summary>
public sealed class NeverLoadingAdsProvider : IAdsProvider
{
    public void Initialize(string appId)
    {
    }

    public IBannerAd CreateBanner(string adUnitId) => new NeverLoadingBannerAd();

    public IInterstitialAd CreateInterstitial(string adUnitId) => new NeverLoadingInterstitialAd();

    public IRewardedAd CreateRewarded(string adUnitId) => new NeverLoadingRewardedAd();
}
