/*
 * Drives DisplayCheck.FindProblem with lambdas in place of the environment, the library loader,
 * the display connection and the pause, so the outcome does not depend on the machine running the
 * tests. One theory fixes which message, or null, each combination gives; the other counts
 * attempts and adds up the requested pauses.
 */
namespace Rollway.Desktop.E2E.HostLogic;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, true, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "", true, true, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":0", null, false, true, "libGL.so.1 cannot be loaded")]
    [InlineData(":0", null, true, false, "the X display \":0\" does not answer")]
    [InlineData(null, "wayland-0", false, false, "libGL.so.1 cannot be loaded")]
    [InlineData(":0", null, true, true, null)]
    [InlineData(null, "wayland-0", true, false, null)]  // no X display to ask when only Wayland is named
    public void NamesWhatStopsAWindowFromOpening(string? display, string? wayland, bool hasGl, bool displayAnswers, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // The pause does nothing, so the row whose display stays silent gets through its retries
        // without waiting.
        string? problem = DisplayCheck.FindProblem(
            name => environment.GetValueOrDefault(name),
            library => library != "libGL.so.1" || hasGl,
            () => displayAnswers,
            _ => { });
        Assert.Equal(expected, problem);
    }

    /// <summary>A display whose server is resetting drops a connection for a moment: the check asks again for about a second.</summary>
    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(4, 3, null)]
    [InlineData(DisplayCheck.DisplayAttempts, DisplayCheck.DisplayAttempts - 1, null)]
    [InlineData(DisplayCheck.DisplayAttempts + 1, DisplayCheck.DisplayAttempts - 1, "the X display \":5\" does not answer")]
    public void A_display_that_answers_late_is_asked_again_for_about_a_second(int answersOnAttempt, int pauses, string? expected)
    {
        int attempts = 0;
        var waited = TimeSpan.Zero;
        // With answersOnAttempt 4, attempts 1 to 3 fail and each is followed by a pause, then the
        // fourth succeeds: null after three pauses.
        string? problem = DisplayCheck.FindProblem(
            name => name == "DISPLAY" ? ":5" : null,
            _ => true,
            () => ++attempts >= answersOnAttempt,
            pause => waited += pause);

        Assert.Equal(expected, problem);
        // A display that would answer only after the last allowed attempt is still asked just
        // DisplayAttempts times, with no pause after the final failure.
        Assert.Equal(Math.Min(answersOnAttempt, DisplayCheck.DisplayAttempts), attempts);
        Assert.Equal(DisplayCheck.DisplayRetryPause * pauses, waited);
    }
}
