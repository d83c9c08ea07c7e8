/*
 * Checks line wrapping with a measure of 10 units a character: at width 100 "every star" (10
 * characters) just fits, while a single word of 19 stays whole on its own line.
 */
using Rollway.Desktop.Interface;

namespace Rollway.Desktop.E2E.HostLogic;

public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("Stage 12", 100, new[] { "Stage 12" })]
    [InlineData("collect every star", 100, new[] { "collect", "every star" })]
    [InlineData("a\nb c", 100, new[] { "a", "b c" })]
    [InlineData("line\r\n\r\nafter a gap", 200, new[] { "line", "", "after a gap" })]
    [InlineData("unbreakablewordhere ok", 100, new[] { "unbreakablewordhere", "ok" })]
    public void BreaksAtLineBreaksThenBetweenWords(string text, float width, string[] expected) =>
        Assert.Equal(expected, TextLayout.Wrap(text, width, s => s.Length * 10f));
}
