namespace Rollway.Engine.Ads;

/// <summary>
/// An advertising network. Ads report through events, and those events may be raised on any
/// thread, including from inside the call that caused them: handlers that touch game state
/// should hand the work to the main thread.
/// </summary>
public interface IAdsProvider
{
    void Initialize(string appId);

    IBannerAd CreateBanner(string adUnitId);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);
}
