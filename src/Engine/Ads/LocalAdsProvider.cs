namespace Rollway.Engine.Ads;

/// <summary>
/// Ads without an ad network, for the desktop build: loads complete after <see cref="LocalAdsOptions.LoadDelay"/>,
/// and every event (loaded, failed to load, failed to show, opening, closed, reward earned) is raised on a worker
/// thread, in order. A shown interstitial or rewarded ad becomes <see cref="Showing"/>, a card the game draws over
/// everything; <see cref="Tick"/> runs its countdown (an interstitial closes itself when it ends, a rewarded ad
/// earns its reward then) and <see cref="CloseShowing"/> is the card's close button. A rewarded ad closed before
/// its countdown ends earns nothing.
/// </summary>
public sealed class LocalAdsProvider : IAdsProvider
{
    private readonly object _gate = new();
    private readonly List<LocalBannerAd> _banners = new();
    private readonly int[] _failuresToCome = new int[3];
    private readonly int[] _loads = new int[3];
    private readonly int[] _shows = new int[3];
    private LocalAdShowing? _showing;

    public LocalAdsProvider(LocalAdsOptions? options = null)
    {
        Options = (options ?? LocalAdsOptions.Desktop).Validated();
    }

    public LocalAdsOptions Options { get; }

    internal LocalAdEventQueue Events { get; } = new();

    /// <summary>The application id given to <see cref="Initialize"/>; null before.</summary>
    public string? AppId { get; private set; }

    /// <summary>The card on screen, or none.</summary>
    public LocalAdShowing? Showing
    {
        get { lock (_gate) return _showing; }
    }

    /// <summary>Whether a banner has loaded and is neither hidden nor destroyed: the host keeps a strip at the bottom for it.</summary>
    public bool BannerDisplayed
    {
        get
        {
            lock (_gate)
            {
                foreach (var b in _banners)
                    if (b.IsDisplayed) return true;
                return false;
            }
        }
    }

    public void Initialize(string appId) => AppId = appId;

    public IBannerAd CreateBanner(string adUnitId)
    {
        var banner = new LocalBannerAd(this);
        lock (_gate) _banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitialAd(this);

    public IRewardedAd CreateRewarded(string adUnitId) => new LocalRewardedAd(this);

    /// <summary>Makes the next <paramref name="count"/> loads of a format fail (to try the game's handling of it).</summary>
    public void FailNextLoads(LocalAdFormat format, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Interlocked.Exchange(ref _failuresToCome[(int)format], count);
    }

    /// <summary>How many loads of a format were started.</summary>
    public int LoadCount(LocalAdFormat format) => Volatile.Read(ref _loads[(int)format]);

    /// <summary>How many cards of a format were put on screen.</summary>
    public int ShowCount(LocalAdFormat format)
    {
        lock (_gate) return _shows[(int)format];
    }

    /// <summary>Runs the card's countdown by <paramref name="seconds"/> of real time.</summary>
    public void Tick(float seconds)
    {
        LocalAdShowing? s;
        lock (_gate)
        {
            s = _showing;
            if (s == null || !(seconds > 0) || s.SecondsLeft <= 0) return;
            s.SecondsLeft = MathF.Max(0f, s.SecondsLeft - seconds);
            if (s.SecondsLeft > 0) return;
            if (s.Format == LocalAdFormat.Rewarded) s.RewardEarned = true;
            else _showing = null;
        }
        // Events are posted outside the lock; the queue raises them on a worker thread.
        if (s.Format == LocalAdFormat.Rewarded) s.Ad.RaiseRewardEarned();
        else s.Ad.RaiseClosed();
    }

    /// <summary>The card's close button: the ad reports closed; nothing happens when no card is showing.</summary>
    public void CloseShowing()
    {
        LocalAdShowing? closed;
        lock (_gate)
        {
            closed = _showing;
            _showing = null;
        }
        closed?.Ad.RaiseClosed();
    }

    /// <summary>Waits until every event raised so far has been delivered (for tests and orderly shutdown).</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => Events.WaitUntilIdle(timeout);

    internal bool TryBeginShowing(LocalFullScreenAd ad)
    {
        lock (_gate)
        {
            if (_showing != null) return false;
            _shows[(int)ad.Format]++;
            _showing = new LocalAdShowing(ad, ad.Format == LocalAdFormat.Rewarded ? Options.RewardedSeconds : Options.InterstitialSeconds);
            return true;
        }
    }

    internal bool TakeLoadFailure(LocalAdFormat format)
    {
        int i = (int)format;
        Interlocked.Increment(ref _loads[i]);
        while (true)
        {
            int left = Volatile.Read(ref _failuresToCome[i]);
            if (left <= 0) return false;
            if (Interlocked.CompareExchange(ref _failuresToCome[i], left - 1, left) == left) return true;
        }
    }
}
