/*
 * Gives the display check a made-up environment, library loader and X display answer, so each
 * reason a window cannot open is tested without touching the machine's own display.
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
        // The second delegate fails only for libGL.so.1, and only when hasGl is false. The row
        // with wayland-0 and both flags false expects the libGL message, since there is no X
        // display to ask.
        string? problem = DisplayCheck.FindProblem(
            name => environment.GetValueOrDefault(name),
            library => library != "libGL.so.1" || hasGl,
            () => displayAnswers);
        Assert.Equal(expected, problem);
    }
}
