namespace Rollway.Engine.Ads;

/// <summary>A full-screen ad shown between levels.</summary>
public interface IInterstitialAd : IFullScreenAd
{
}
