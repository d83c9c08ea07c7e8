using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>Rewarded ads: a mana top-up, a hint or a level skip, applied in the next frame step.</summary>
public sealed partial class AdmobReward : Component
{
    private volatile bool _showAd;
    public int rewardType;
    public int hintNum;
    public int MPNum;

    /// <summary>A rewarded ad was requested and no close has been reported since.</summary>
    public bool ShowAd { get => _showAd; set => _showAd = value; }

    public void Show() { }
}
