/*
 * Feeds DataPaths a hand-built environment, so the machine's own variables play no part, and
 * checks which directory is chosen and which file paths are derived from it.
 */
using Rollway.Engine.Platform;
using Rollway.Engine.Tests.Services;

namespace Rollway.Engine.Tests.Platform;

public sealed class DataPathsTests
{
    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset and falls back to HOME; an absolute one
    /// works even without HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/rollway")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/rollway")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/rollway")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.local/share/rollway")]
    [InlineData("/data/xdg", null, "/data/xdg/rollway")]
    public void DataDirectoryFollowsXdgThenHome(string? xdgDataHome, string? home, string expected)
    {
        var paths = new DataPaths(Environment(xdgDataHome, home));

        Assert.Equal(expected, paths.DataDirectory);
        Assert.Equal(expected + "/preferences.txt", paths.PreferencesFile);
        Assert.Equal(expected + "/rollway.log", paths.LogFile);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("relative", "also/relative")]
    public void NoUsableDirectoryIsAnError(string? xdgDataHome, string? home)
    {
        // The constructor itself throws, so no instance without a usable directory can exist.
        Assert.Throws<InvalidOperationException>(() => new DataPaths(Environment(xdgDataHome, home)));
    }

    /// <summary>
    /// Null leaves a variable out while "" stores it empty, so the tests can tell unset from empty.
    /// </summary>
    private static Dictionary<string, string> Environment(string? xdgDataHome, string? home)
    {
        var environment = new Dictionary<string, string> { ["PATH"] = "/usr/bin" };
        if (xdgDataHome is not null)
        {
            environment["XDG_DATA_HOME"] = xdgDataHome;
        }

        if (home is not null)
        {
            environment["HOME"] = home;
        }

        return environment;
    }
}
