/*
 * Accepts each banner call and does nothing, so callers need no special case without ads.
 */
namespace Rollway.Engine.Ads;

/// <summary>A banner that never appears.</summary>
internal sealed class NeverLoadingBannerAd : IBannerAd
{
    public void Load()
    {
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void Destroy()
    {
    }
}
