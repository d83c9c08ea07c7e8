/*
 * Takes a rewarded and an interstitial ad through load, show and destroy, with handlers that note
 * the name of each event, so an empty list at the end proves that both ads stayed silent.
 */
using Rollway.Engine.Ads;

namespace Rollway.Engine.Tests.Ads;

public sealed class NeverLoadingAdsProviderTests
{
    [Fact]
    public void Full_screen_ads_never_load_and_showing_raises_nothing()
    {
        var provider = new NeverLoadingAdsProvider();
        provider.Initialize("app");
        IRewardedAd rewarded = provider.CreateRewarded("rewarded-unit");
        IInterstitialAd interstitial = provider.CreateInterstitial("interstitial-unit");
        var raised = new List<string>();

        foreach (IFullScreenAd ad in new IFullScreenAd[] { rewarded, interstitial })
        {
            // The handlers are attached before Load and Show so that an event raised inside either
            // call is caught.
            ad.Loaded += () => raised.Add("loaded");
            ad.FailedToLoad += e => raised.Add("failed to load");
            ad.FailedToShow += e => raised.Add("failed to show");
            ad.Opening += () => raised.Add("opening");
            ad.Closed += () => raised.Add("closed");
            ad.Load();
            ad.Show();
            Assert.False(ad.IsLoaded());
            ad.Destroy();
        }

        rewarded.RewardEarned += r => raised.Add("reward");
        Assert.Empty(raised);
    }
}
