/*
 * Starts four X servers in parallel, then checks that their display numbers are all different and
 * that an xdo client gets an answer from each.
 */
using Rollway.Desktop.E2E.Support;

namespace Rollway.Desktop.E2E.Window;

/// <summary>The private X servers the window tests run on, which tests start side by side.</summary>
public sealed class XvfbDisplayTests
{
    [Fact]
    public void Servers_started_together_each_get_their_own_display_and_answer_at_once()
    {
        var displays = new XvfbDisplay[4];
        try
        {
            Parallel.For(0, displays.Length, i => displays[i] = XvfbDisplay.Start());
            var numbers = displays.Select(d => d.Number).ToArray();
            Assert.True(numbers.Distinct().Count() == numbers.Length, $"servers started together share displays: {string.Join(", ", numbers)}");
            Assert.All(displays, d => Assert.True(new XdoTool(d.Name).DisplayAnswers(), $"{d.Name} does not answer"));
        }
        finally
        {
            // A slot stays null if its Start threw, and the null check still lets the others be
            // stopped.
            foreach (var d in displays) d?.Dispose();
        }
    }
}
