/*
 * Puts the interstitial type on the never-loading full-screen ad, adding no behaviour.
 */
namespace Rollway.Engine.Ads;

internal sealed class NeverLoadingInterstitialAd : NeverLoadingFullScreenAd, IInterstitialAd
{
}
