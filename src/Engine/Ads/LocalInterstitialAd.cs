namespace Rollway.Engine.Ads;

internal sealed class LocalInterstitialAd : LocalFullScreenAd, IInterstitialAd
{
    public LocalInterstitialAd(LocalAdsProvider provider, string adUnitId) : base(provider, adUnitId) { }

    public override LocalAdFormat Format => LocalAdFormat.Interstitial;
}
