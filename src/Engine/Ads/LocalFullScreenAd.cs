namespace Rollway.Engine.Ads;

/// <summary>
/// A local full-screen ad: a load completes after the provider's delay, a show hands the provider a card
/// to display, and every event is raised on a worker thread.
/// </summary>
internal abstract class LocalFullScreenAd : IFullScreenAd
{
    private volatile bool _loaded;
    private volatile bool _loading;
    private volatile bool _destroyed;

    protected LocalFullScreenAd(LocalAdsProvider provider) => Provider = provider;

    protected LocalAdsProvider Provider { get; }

    public abstract LocalAdFormat Format { get; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action<string>? FailedToShow;
    public event Action? Opening;
    public event Action? Closed;

    public void Load()
    {
        if (_destroyed || _loaded || _loading) return;
        _loading = true;
        bool fail = Provider.TakeLoadFailure(Format);
        Provider.Events.PostAfter(Provider.Options.LoadDelay, () =>
        {
            _loading = false;
            if (_destroyed) return;
            if (fail)
            {
                FailedToLoad?.Invoke("no ad to show (local ads: load failure requested)");
                return;
            }
            _loaded = true;
            Loaded?.Invoke();
        });
    }

    public bool IsLoaded() => _loaded && !_destroyed;

    public void Show()
    {
        if (_destroyed) return;
        if (!_loaded)
        {
            Provider.Events.Post(() => FailedToShow?.Invoke("the ad has not loaded"));
            return;
        }
        if (!Provider.TryBeginShowing(this))
        {
            Provider.Events.Post(() => FailedToShow?.Invoke("another ad is showing"));
            return;
        }
        // An ad is shown once; showing it again needs a new load.
        _loaded = false;
        Provider.Events.Post(() => Opening?.Invoke());
    }

    public void Destroy() => _destroyed = true;

    internal void RaiseClosed() => Provider.Events.Post(() => { if (!_destroyed) Closed?.Invoke(); });

    internal virtual void RaiseRewardEarned() { }
}
