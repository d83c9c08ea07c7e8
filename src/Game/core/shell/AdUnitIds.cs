using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The ids one ad format runs with: the game's unit id and the network's test id from the settings, the
/// application id of this build and the unit id this build asks for.
/// </summary>
internal sealed record AdUnitIds(string UnitId, string TestUnitId, string AppId, string Id)
{
    /// <summary>Reads the ids of the format <paramref name="unit"/> picks for this build and initializes the ad network with the application id.</summary>
    public static AdUnitIds Initialize(World world, Func<AdSettings, AdUnitSettings> unit)
    {
        var settings = ShellSettings.Of(world).Ads;
        bool debug = world.App.IsDebugBuild;
        var format = unit(settings);
        var ids = new AdUnitIds(format.UnitId, format.TestUnitId, settings.AppIdFor(debug), format.For(debug));
        world.Ads.Initialize(ids.AppId);
        return ids;
    }
}
