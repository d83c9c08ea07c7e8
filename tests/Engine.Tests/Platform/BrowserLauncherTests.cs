/*
 * Gives BrowserLauncher a recording delegate, so no browser starts, and checks that the address
 * arrives unchanged as a single argument and that Open returns what the delegate returned.
 */
using Rollway.Engine.Platform;

namespace Rollway.Engine.Tests.Platform;

public sealed class BrowserLauncherTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAddressGoesToXdgOpenAsItsOneArgumentAndTheStartIsReported(bool starts)
    {
        var launches = new List<(string Program, string Argument)>();
        var launcher = new BrowserLauncher((program, argument) =>
        {
            launches.Add((program, argument));
            return starts;
        });

        Assert.Equal(starts, launcher.Open("https://rollway.example/;rm%20-rf%20~"));

        Assert.Equal([("xdg-open", "https://rollway.example/;rm%20-rf%20~")], launches);
        Assert.Equal("xdg-open", launcher.Name);
    }
}
