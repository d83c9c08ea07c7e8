using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>The interstitial: armed at transition points once the ad counter passes 5.</summary>
public sealed partial class AdmobScreen : Component
{

    public void ConditionCheck() { }
}
