using Rollway.Engine;
using Rollway.Engine.Ads;

namespace Rollway.Game.Core.Shell;

/// <summary>The banner at the bottom of the screen; made once, on the persistent app object, and displayed once it has loaded.</summary>
public sealed class AdmobBanner : Component
{
    public string unitID { get; private set; } = "";
    public string test_unitID { get; private set; } = "";
    public string appID { get; private set; } = "";

    public IBannerAd? banner { get; private set; }

    protected override void Start()
    {
        var settings = ShellSettings.Of(World).Ads;
        appID = settings.AppIdFor(World.App.IsDebugBuild);
        World.Ads.Initialize(appID);
        InitAd();
    }

    public void InitAd()
    {
        var settings = ShellSettings.Of(World).Ads;
        unitID = settings.Banner.UnitId;
        test_unitID = settings.Banner.TestUnitId;
        banner = World.Ads.CreateBanner(settings.Banner.For(World.App.IsDebugBuild));
        banner.Load();
    }

    public void ToggleAd(bool active)
    {
        if (active) banner?.Show();
        else banner?.Hide();
    }

    public void DestroyAd() => banner?.Destroy();
}
