using Rollway.Engine;
using Rollway.Engine.Ads;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Rewarded ads: a mana top-up, a hint or a level skip. The ad's events may arrive on any thread; they only
/// set this component's atomic flags and replace the current ad (under a short lock never held across an ad
/// call). The reward itself is applied in the next frame step, on the main thread.
/// </summary>
public sealed class AdmobReward : Component
{
    public const int RewardMana = 1;
    public const int RewardHint = 2;
    public const int RewardSkip = 3;

    /// <summary>First wait before a failed load is tried again; it doubles up to <see cref="MaxRetryDelay"/>.</summary>
    public const float FirstRetryDelay = 1f;
    public const float MaxRetryDelay = 60f;

    private readonly CurrentAd<IRewardedAd> _current = new();
    private volatile bool _showAd;
    private volatile bool _rewardCon;
    private volatile bool _loadFailed;
    private volatile bool _loaded;
    private volatile string _loadError = "";
    private float _retryDelay = FirstRetryDelay;
    private float _retryIn = -1f;
    private int _hintNum;

    public int rewardType;
    public int MPNum;

    public string unitID { get; private set; } = "";
    public string test_unitID { get; private set; } = "";
    public string appID { get; private set; } = "";
    public string id { get; private set; } = "";

    /// <summary>A rewarded ad was requested and no close has been reported since.</summary>
    public bool ShowAd { get => _showAd; set => _showAd = value; }

    /// <summary>A reward has been earned and not yet applied.</summary>
    public bool rewardCon { get => _rewardCon; set => _rewardCon = value; }

    /// <summary>
    /// Hints granted during this visit of the levels. Mana top-ups are counted per visit too: whoever clears
    /// the hint count (the result scene, the return to the menu) clears the top-up count with it.
    /// </summary>
    public int hintNum
    {
        get => _hintNum;
        set
        {
            _hintNum = value;
            if (value == 0) MPNum = 0;
        }
    }

    /// <summary>The current rewarded ad.</summary>
    public IRewardedAd? rewardAd => _current.Ad;

    /// <summary>Seconds until a failed load is tried again; negative when none is waiting.</summary>
    public float RetryIn => _retryIn;

    protected override void Start()
    {
        (unitID, test_unitID, appID, id) = AdUnitIds.Initialize(World, ads => ads.Rewarded);
        Reload();
    }

    /// <summary>Attaches the six handlers; each ignores an ad that has since been replaced.</summary>
    public void Handle(IRewardedAd ad)
    {
        ad.Loaded += () => HandleOnAdLoaded(ad);
        ad.FailedToLoad += message => HandleOnAdFailedToLoad(ad, message);
        ad.FailedToShow += message => HandleOnAdFailedToShow(ad, message);
        ad.Opening += () => HandleOnAdOpening(ad);
        ad.Closed += () => HandleOnAdClosed(ad);
        ad.RewardEarned += _ => HandleOnUserEarnedReward(ad);
    }

    public void Load() => rewardAd?.Load();

    /// <summary>Replaces the current ad with a new one for <see cref="id"/> and loads it.</summary>
    public IRewardedAd Reload()
    {
        var ad = World.Ads.CreateRewarded(id);
        Handle(ad);
        return _current.LoadAsCurrent(ad);
    }

    /// <summary>Requests a rewarded ad: it is shown as soon as one has loaded.</summary>
    public void Show()
    {
        ShowAd = true;
        StartRoutine(_current.ShowWhenLoaded());
    }

    private void HandleOnAdLoaded(IRewardedAd ad)
    {
        if (_current.Is(ad)) _loaded = true;
    }

    // Tried again from the frame step after a growing wait, not at once and without end.
    private void HandleOnAdFailedToLoad(IRewardedAd ad, string message)
    {
        if (!_current.Is(ad)) return;
        _loadError = message;
        _loadFailed = true;
    }

    // A show that fails ends the request, so the player can ask again, and a fresh ad is loaded.
    private void HandleOnAdFailedToShow(IRewardedAd ad, string message)
    {
        if (!_current.Is(ad)) return;
        Reload();
        ShowAd = false;
    }

    private void HandleOnAdOpening(IRewardedAd ad) { }

    private void HandleOnAdClosed(IRewardedAd ad)
    {
        if (!_current.Is(ad)) return;
        Reload();
        ShowAd = false;
    }

    private void HandleOnUserEarnedReward(IRewardedAd ad) => rewardCon = true;

    protected override void Update()
    {
        RetryFailedLoad();
        if (!rewardCon) return;
        rewardCon = false;
        int type = rewardType;
        rewardType = 0;
        ApplyReward(type);
    }

    private void RetryFailedLoad()
    {
        if (_loaded)
        {
            _loaded = false;
            _retryDelay = FirstRetryDelay;
        }
        if (_loadFailed)
        {
            _loadFailed = false;
            _retryIn = _retryDelay;
            World.Log.Warning($"rewarded ad failed to load ({_loadError}); trying again in {_retryDelay:0} s");
            _retryDelay = MathF.Min(_retryDelay * 2f, MaxRetryDelay);
        }
        if (_retryIn < 0) return;
        _retryIn -= Time.UnscaledDeltaTime;
        if (_retryIn > 0) return;
        _retryIn = -1f;
        Reload();
    }

    private void ApplyReward(int type)
    {
        if (type is not (RewardMana or RewardHint or RewardSkip)) return;
        // The skip needs only the app object: a reward earned after the player left the play scene still counts.
        if (type == RewardSkip)
        {
            SkipLevel();
            return;
        }
        var controlObject = FindWithTag(SceneTags.StageControl);
        var stageObject = FindWithTag(SceneTags.Stage);
        if (controlObject == null || stageObject == null)
        {
            World.Log.Info($"reward {type} dropped: the play scene is gone");
            return;
        }
        var control = controlObject.GetComponent<StageControl>()!;
        var stage = stageObject.GetComponent<Stage>()!;
        if (type == RewardMana)
        {
            MPNum += 1;
            var meter = PlayLookups.ManaMeter(World)!;
            meter.max_mp += 20;
            meter.reset_mp();
            if (MPNum == stage.hint_mp) control.HideMP();
        }
        else
        {
            hintNum += 1;
            stage.setHint();
            if (hintNum == stage.max_hint) control.HideHint();
        }
    }

    /// <summary>The level skip: the next level becomes current (and reached, when it is beyond it) and is launched.</summary>
    private void SkipLevel()
    {
        var main = GetComponent<MainControl>()!;
        main.stage_num += 1;
        if (main.gameData.stage_num < main.stage_num) main.gameData.stage_num = main.stage_num;
        main.PlayGame(main.stage_num);
        main.SaveGameData();
    }
}
