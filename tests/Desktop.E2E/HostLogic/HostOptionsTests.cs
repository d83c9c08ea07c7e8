/*
 * Checks the command-line parser from both sides: a full set of valid options yields filled
 * options and a null error, and a wrong set yields null options and an error that says why.
 */
namespace Rollway.Desktop.E2E.HostLogic;

public sealed class HostOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var options = HostOptions.Parse(
            new[] { "--scene-test", "--measure-frames", "120", "--screenshot-after", "30", "--screenshot-path", "shot.png" }, out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.True(options.SceneTest);
        Assert.Equal(120, options.MeasureFrames);
        Assert.Equal(30, options.ScreenshotAfterFrames);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
    }

    /// <summary>
    /// The first string of a row is how the error must begin; the rest become args. Zero, negative
    /// numbers and "1e3" are refused as frame counts, and a well-formed --screenshot-path is still
    /// refused when --screenshot-after is missing.
    /// </summary>
    [Theory]
    [InlineData("unknown option \"--fullscreen\"", "--fullscreen")]
    [InlineData("--measure-frames needs a whole number", "--measure-frames")]
    [InlineData("--measure-frames needs a whole number", "--measure-frames", "0")]
    [InlineData("--measure-frames needs a whole number", "--measure-frames", "-5")]
    [InlineData("--measure-frames needs a whole number", "--measure-frames", "ten")]
    [InlineData("--screenshot-after needs a whole number", "--screenshot-after", "1e3")]
    [InlineData("--screenshot-path needs a file name", "--screenshot-after", "3", "--screenshot-path")]
    [InlineData("--screenshot-path needs --screenshot-after", "--screenshot-path", "x.png")]
    public void RefusesWrongArgumentsSayingWhy(string expected, params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.StartsWith(expected, error);
    }
}
