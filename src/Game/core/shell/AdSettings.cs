namespace Rollway.Game.Core.Shell;

/// <summary>The application id at the ad network and the unit ids of the three ad formats.</summary>
public sealed record AdSettings(string AppId, string TestAppId, AdUnitSettings Banner, AdUnitSettings Interstitial, AdUnitSettings Rewarded)
{
    public static readonly AdSettings None = new("", "", AdUnitSettings.None, AdUnitSettings.None, AdUnitSettings.None);

    public string AppIdFor(bool debugBuild) => debugBuild ? TestAppId : AppId;
}
