/*
 * Gives the shared full-screen ad its interstitial format, which makes Tick close the card when
 * the countdown ends.
 */
namespace Rollway.Engine.Ads;

internal sealed class LocalInterstitialAd : LocalFullScreenAd, IInterstitialAd
{
    public LocalInterstitialAd(LocalAdsProvider provider) : base(provider) { }

    public override LocalAdFormat Format => LocalAdFormat.Interstitial;
}
