using Rollway.Engine;
using Rollway.Engine.Ads;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The interstitial: armed at transition points once the ad counter passes 5, shown in the next frame step
/// as soon as an ad has loaded. The closed event (any thread) destroys the shown ad and loads a fresh one in
/// its place, swapping the reference under a short lock.
/// </summary>
public sealed class AdmobScreen : Component
{
    public const float CounterLimit = 5f;

    private readonly CurrentAd<IInterstitialAd> _current = new();
    private bool _showWaiting;

    /// <summary>Armed: set by <see cref="ConditionCheck"/>, cleared when a show starts.</summary>
    public bool admobCondition;

    public GameObject? main;

    public string unitID { get; private set; } = "";
    public string test_unitID { get; private set; } = "";
    public string appID { get; private set; } = "";
    public string id { get; private set; } = "";

    public IInterstitialAd? screenAd => _current.Ad;

    /// <summary>A started show is waiting for a loaded ad.</summary>
    public bool ShowWaiting => _showWaiting;

    protected override void Start()
    {
        (unitID, test_unitID, appID, id) = AdUnitIds.Initialize(World, ads => ads.Interstitial);
        main = FindWithTag(SceneTags.Main);
        _current.LoadAsCurrent(Created());
    }

    public void Load() => screenAd?.Load();

    /// <summary>Arms the interstitial when the ad counter is above 5; never disarms.</summary>
    public void ConditionCheck()
    {
        if (Counter().admobCnt > CounterLimit) admobCondition = true;
    }

    protected override void Update()
    {
        // Unarmed frames stop at the flag, without looking up the counter.
        if (!admobCondition) return;
        var data = Counter();
        if (!(data.admobCnt > CounterLimit)) return;
        admobCondition = false;
        data.admobCnt = 0f;
        Show();
    }

    /// <summary>Starts waiting for a loaded ad and shows it; a show already waiting covers this one too.</summary>
    public void Show()
    {
        if (_showWaiting) return;
        _showWaiting = true;
        StartRoutine(_current.ShowWhenLoaded(() => _showWaiting = false));
    }

    /// <summary>A new interstitial for <see cref="id"/>, with its closed handler attached.</summary>
    private IInterstitialAd Created()
    {
        var ad = World.Ads.CreateInterstitial(id);
        ad.Closed += () => HandleOnAdClosed(ad);
        return ad;
    }

    // May run on the ad network's thread: touches only the ad reference.
    private void HandleOnAdClosed(IInterstitialAd closed)
    {
        var fresh = Created();
        if (!_current.TryReplace(closed, fresh)) return;
        closed.Destroy();
        fresh.Load();
    }

    private GameData Counter() => (main ?? GameObject).GetComponent<MainControl>()!.gameData;
}
