/*
 * Runs the game's store-page version check against a local HTTP server with a fixed status and
 * body, then compares the log, the update dialog and the isSamePlayStoreVersion flag for each
 * outcome. StorePage builds the server, and CheckAgainst boots the shell as version 1.4 with test
 * mode off and drives frames until the check has reported. The last two tests do without
 * CheckAgainst: one boots with test mode on, the other only loads the default settings.
 */
using System.Text;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Engine.Tests.Services;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Tests.Shell;

public sealed class VersionCheckTests
{
    /// <summary>A store page answering every request with <paramref name="status"/> and <paramref name="body"/>, after <paramref name="delay"/>.</summary>
    private static RawHttpServer StorePage(int status, string body, TimeSpan delay = default) =>
        new(RawHttpServer.Response($"{status} Status", Encoding.UTF8.GetBytes(body)), delay);

    /// <summary>
    /// Reaching the ten-second deadline does not throw: a request that never arrived fails the
    /// count below, and a missing log line fails the caller's own assertions. With
    /// mayGiveUpBeforeSending, a log line alone ends the wait.
    /// </summary>
    private static ShellHarness CheckAgainst(RawHttpServer server, TimeSpan? timeout = null, bool mayGiveUpBeforeSending = false)
    {
        var shell = ShellHarness.Boot(
            settings: ShellHarness.Settings(server.Url, testMode: false),
            version: "1.4",
            web: new HttpWebClient(timeout ?? TimeSpan.FromSeconds(5)));
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        // The request completes on a worker thread; the routine sees it in the frame after.
        while ((shell.Log.Lines.Count == 0 || (server.Requests == 0 && !mayGiveUpBeforeSending)) && DateTime.UtcNow < deadline)
        {
            // The worker thread needs real time, which frames alone may not give it.
            Thread.Sleep(5);
            shell.Host.Frame();
        }
        shell.Host.Frame();
        // A request that times out on a loaded machine may give up before the server has read it; it is never retried.
        if (mayGiveUpBeforeSending) Assert.InRange(server.Requests, 0, 1);
        else Assert.Equal(1, server.Requests);
        return shell;
    }

    /// <summary>Each outcome is one log line naming the check, the page and the result.</summary>
    [Theory]
    [InlineData("<html>Current Version 1.4.2</html>", false, "names the running version 1.4; no update is offered")]
    [InlineData("<html>Current Version 2.0</html>", true, "does not name the running version 1.4; the update dialog is shown")]
    public void The_update_dialog_shows_exactly_when_the_page_lacks_the_running_version(string page, bool shown, string verdict)
    {
        // The match is by containment: 1.4.2 contains 1.4, so it counts as naming the running
        // version, while 2.0 does not.
        using var server = StorePage(200, page);

        var shell = CheckAgainst(server);

        Assert.Equal(shown, ShellHarness.IsShown(shell.World.FindWithTag(SceneTags.UpdateDialog)!));
        Assert.Equal($"version check: the store page {server.Url} {verdict}", Assert.Single(shell.Log.Infos));
        Assert.Empty(shell.Log.Warnings);
        Assert.Equal(!shown, shell.Named("PanelUpdate").GetComponent<VersionCheck>()!.isSamePlayStoreVersion);
    }

    [Theory]
    [InlineData(302, 0, 5000, "HTTP 302")]
    [InlineData(500, 0, 5000, "HTTP 500")]
    [InlineData(200, 3000, 300, "timed out")]
    public void A_failed_request_writes_one_warning_and_shows_nothing(int status, int delayMs, int timeoutMs, string error)
    {
        // The body lacks 1.4, so a failure mistaken for a real page would show the dialog and
        // break the test. In the time-out row the client gives up after 300 ms, long before the
        // answer due at 3000 ms.
        using var server = StorePage(status, "no version here", TimeSpan.FromMilliseconds(delayMs));

        // Only the time-out case has a short time-out, so a loaded machine cannot turn the 500 into a time-out.
        var shell = CheckAgainst(server, TimeSpan.FromMilliseconds(timeoutMs), mayGiveUpBeforeSending: delayMs > timeoutMs);

        string warning = Assert.Single(shell.Log.Warnings);
        // The match stops after the error, leaving room for further detail before the closing
        // bracket.
        Assert.StartsWith($"version check: the store page {server.Url} could not be fetched ({error}", warning);
        Assert.EndsWith("); no update is offered", warning);
        Assert.Empty(shell.Log.Infos);
        Assert.False(ShellHarness.IsShown(shell.World.FindWithTag(SceneTags.UpdateDialog)!));
        // The flag stays false although no dialog shows, so false alone does not mean that an
        // update was offered.
        Assert.False(shell.Named("PanelUpdate").GetComponent<VersionCheck>()!.isSamePlayStoreVersion);
    }

    [Fact]
    public void The_test_switch_skips_the_request_and_counts_as_the_same_version()
    {
        using var server = StorePage(200, "2.0");
        var shell = ShellHarness.Boot(settings: ShellHarness.Settings(server.Url, testMode: true));
        shell.Host.Frames(5);

        Assert.True(shell.Named("PanelUpdate").GetComponent<VersionCheck>()!.isSamePlayStoreVersion);
        Assert.Equal(0, server.Requests);
        Assert.Empty(shell.Log.Lines);
    }

    [Fact]
    public void The_shipped_settings_set_the_test_switch_and_an_https_store_page()
    {
        var settings = ShellSettings.Load(ShellSettings.DefaultPath, new MemoryLog());

        Assert.True(settings.VersionCheck.IsTestMode);
        Assert.StartsWith("https://", settings.VersionCheck.Url);
        // Both ids are required of each unit: the negated "or" fails as soon as either is null or
        // empty.
        Assert.All(new[] { settings.Ads.Banner, settings.Ads.Interstitial, settings.Ads.Rewarded },
            unit => Assert.False(string.IsNullOrEmpty(unit.UnitId) || string.IsNullOrEmpty(unit.TestUnitId)));
    }
}
