namespace Rollway.Engine.Ads;

/// <summary>A local banner: loads after the provider's delay and is then displayed until hidden or destroyed.</summary>
internal sealed class LocalBannerAd : IBannerAd
{
    private readonly LocalAdsProvider _provider;
    private volatile bool _loaded;
    private volatile bool _hidden;
    private volatile bool _destroyed;

    public LocalBannerAd(LocalAdsProvider provider) => _provider = provider;

    public bool IsDisplayed => _loaded && !_hidden && !_destroyed;

    public void Load()
    {
        if (_destroyed) return;
        bool fail = _provider.TakeLoadFailure(LocalAdFormat.Banner);
        _provider.Events.PostAfter(_provider.Options.LoadDelay, () => { if (!fail) _loaded = true; });
    }

    public void Show() => _hidden = false;

    public void Hide() => _hidden = true;

    public void Destroy() => _destroyed = true;
}
