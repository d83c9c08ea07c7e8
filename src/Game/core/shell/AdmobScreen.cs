using System.Collections;
using Rollway.Engine;
using Rollway.Engine.Ads;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The interstitial: armed at transition points once the ad counter passes 5, shown in the next frame step
/// as soon as an ad has loaded. The closed event (any thread) destroys the shown ad and loads a fresh one in
/// its place, swapping the reference under a short lock.
/// </summary>
public sealed partial class AdmobScreen : Component
{
    public const float CounterLimit = 5f;

    private readonly object _adGate = new();
    private IInterstitialAd? _screenAd;
    private bool _showWaiting;

    /// <summary>Armed: set by <see cref="ConditionCheck"/>, cleared when a show starts.</summary>
    public bool admobCondition;

    public GameObject? main;

    public string unitID { get; private set; } = "";
    public string test_unitID { get; private set; } = "";
    public string appID { get; private set; } = "";
    public string id { get; private set; } = "";

    public IInterstitialAd? screenAd
    {
        get { lock (_adGate) return _screenAd; }
    }

    /// <summary>A started show is waiting for a loaded ad.</summary>
    public bool ShowWaiting => _showWaiting;

    protected override void Start()
    {
        var settings = ShellSettings.Of(World).Ads;
        bool debug = World.App.IsDebugBuild;
        unitID = settings.Interstitial.UnitId;
        test_unitID = settings.Interstitial.TestUnitId;
        appID = settings.AppIdFor(debug);
        World.Ads.Initialize(appID);
        id = settings.Interstitial.For(debug);
        var ad = World.Ads.CreateInterstitial(id);
        lock (_adGate) _screenAd = ad;
        main = FindWithTag(ShellTags.Main);
        Attach(ad);
        Load();
    }

    public void Load() => screenAd?.Load();

    /// <summary>Arms the interstitial when the ad counter is above 5; never disarms.</summary>
    public void ConditionCheck()
    {
        if (Counter().admobCnt > CounterLimit) admobCondition = true;
    }

    protected override void Update()
    {
        var data = Counter();
        if (data.admobCnt > CounterLimit && admobCondition)
        {
            admobCondition = false;
            data.admobCnt = 0f;
            Show();
        }
    }

    /// <summary>Starts waiting for a loaded ad and shows it; a show already waiting covers this one too.</summary>
    public void Show()
    {
        if (_showWaiting) return;
        _showWaiting = true;
        StartRoutine(ShowScreenAd());
    }

    private IEnumerator ShowScreenAd()
    {
        while (true)
        {
            var ad = screenAd;
            if (ad != null && ad.IsLoaded())
            {
                _showWaiting = false;
                ad.Show();
                yield break;
            }
            yield return null;
        }
    }

    private void Attach(IInterstitialAd ad) => ad.Closed += () => HandleOnAdClosed(ad);

    // May run on the ad network's thread: touches only the ad reference.
    private void HandleOnAdClosed(IInterstitialAd closed)
    {
        var fresh = World.Ads.CreateInterstitial(id);
        Attach(fresh);
        lock (_adGate)
        {
            if (!ReferenceEquals(_screenAd, closed)) return;
            _screenAd = fresh;
        }
        closed.Destroy();
        fresh.Load();
    }

    private GameData Counter() => (main ?? GameObject).GetComponent<MainControl>()!.gameData;
}
