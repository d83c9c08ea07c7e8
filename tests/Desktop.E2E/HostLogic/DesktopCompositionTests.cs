/*
 * Builds the desktop world through its composition with XDG_DATA_HOME pointed at a fresh temporary
 * folder, then checks the services that world carries. The test writes a preference and a log line
 * through the world and reads both back from disk. Dispose deletes the folder afterwards, if it
 * was created.
 */
using Rollway.Engine.Platform;
using Rollway.Game;
using Rollway.Game.Core.Shell;

namespace Rollway.Desktop.E2E.HostLogic;

public sealed class DesktopCompositionTests : IDisposable
{
    private readonly string _dataHome = Path.Combine(Path.GetTempPath(), "rollway-composition-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataHome)) Directory.Delete(_dataHome, recursive: true);
    }

    [Fact]
    public void The_desktop_world_keeps_progress_and_log_in_the_data_folder_fetches_over_http_and_runs_on_the_shipped_settings()
    {
        var paths = new DataPaths(new Dictionary<string, string> { ["XDG_DATA_HOME"] = _dataHome });
        using var composition = new DesktopComposition(new HostOptions(), paths, isDebugBuild: false);
        var world = composition.CreateWorld();
        composition.Root.Configure(world);

        world.Prefs.SetInt(ProgressKeys.ReachedLevel, 7);
        world.Prefs.Save();
        world.Log.Info("composed");

        // A second store opened on the same file must read 7, which shows that Save reached the
        // disk and not only the first store's memory.
        Assert.Equal(7, new FilePreferencesStore(paths.PreferencesFile, world.Log).GetInt(ProgressKeys.ReachedLevel));
        Assert.Contains("[info] composed", File.ReadAllText(paths.LogFile));
        Assert.IsType<HttpWebClient>(world.Web);
        Assert.IsType<RollwayGame>(composition.Root);
        var shipped = ShellSettings.Load(ShellSettings.DefaultPath, world.Log);
        Assert.Equal(shipped.Ads, ShellSettings.Of(world).Ads);
        Assert.Equal(shipped.VersionCheck, ShellSettings.Of(world).VersionCheck);
        Assert.StartsWith("https://", ShellSettings.Of(world).VersionCheck.Url);
    }
}
