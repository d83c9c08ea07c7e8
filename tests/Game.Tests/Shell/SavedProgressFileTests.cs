/*
 * Checks the saved progress against real files in a temporary directory, with the whole game
 * booted on a file-backed store. One test starts from damaged contents and expects defaults plus a
 * preserved copy; the other saves, runs a frame and reads the file through a second store.
 */
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Engine.Tests.Services;

namespace Rollway.Game.Tests.Shell;

public sealed class SavedProgressFileTests
{
    [Theory]
    [InlineData("truncated", "rollway-preferences 1\nstage_num\ti\t12\nstar_num0\ti\t3\n")]
    [InlineData("not the store's format", "{\"stage_num\": 12}\n")]
    public void A_damaged_file_gives_first_run_defaults_and_is_kept_aside(string damage, string contents)
    {
        using var dir = new TempDirectory();
        string path = dir.Combine("prefs.txt");
        File.WriteAllText(path, contents);
        var log = new MemoryLog();

        var store = new FilePreferencesStore(path, log);
        var shell = ShellHarness.Boot(store, log: log);

        // The damage text is the failure message, so a failing case names itself.
        Assert.True(shell.Main.gameData.stage_num == 1, damage);
        Assert.Equal(0, shell.Main.gameData.star_num[0]);
        Assert.StartsWith(path + ".", store.DamagedCopy);
        Assert.EndsWith(".bad", store.DamagedCopy);
        // The copy must match byte for byte what the player had, since the game goes on with
        // defaults under the original path.
        Assert.Equal(contents, File.ReadAllText(store.DamagedCopy!));
        Assert.Contains(log.Warnings, w => w.Contains("damaged") && w.Contains(store.DamagedCopy!));
    }

    [Fact]
    public void A_save_is_on_disk_at_the_end_of_its_frame_without_a_quit()
    {
        using var dir = new TempDirectory();
        string path = dir.Combine("prefs.txt");
        var shell = ShellHarness.Boot(new FilePreferencesStore(path, new MemoryLog()));

        shell.Main.gameData.stage_num = 37;
        shell.Main.gameData.star_num[36] = 2;
        shell.Main.SaveGameData();
        // Saving alone is not what is tested: the end of this frame puts the values on disk.
        shell.Host.Frame();

        // A second store reading the same file stands in for the next launch after the process was killed.
        var after = new FilePreferencesStore(path, new MemoryLog());
        Assert.Equal(37, after.GetInt("stage_num"));
        // Ratings are indexed from zero, so level 37 is star_num36.
        Assert.Equal(2, after.GetInt("star_num36"));
        // The test never sets the total; it comes out as 2 from the single rating.
        Assert.Equal(2, after.GetInt("star_total"));
        Assert.False(File.Exists(path + ".tmp"));
    }
}
