using System.Numerics;
using System.Text.RegularExpressions;
using Rollway.Desktop.E2E.Support;
using Rollway.Desktop.Scenes;
using Rollway.Engine;

namespace Rollway.Desktop.E2E.Window;

/// <summary>
/// The real game process in its own Xvfb display, showing the test scene: what it draws, how it takes a
/// click and keys, and how it starts and ends. These need Xvfb and xdotool and fail, not skip, without them.
/// </summary>
public sealed class GameWindowTests
{
    private const int Tolerance = 3;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);

    /// <param name="screen">The X screen: one that takes the window's first size, and a landscape one it shrinks to fit.</param>
    [Theory]
    [InlineData("720x1280x24")]
    [InlineData("1280x800x24")]
    public void FirstPictureShowsTheSceneWhereTheEngineProjectsIt(string screen)
    {
        using var display = XvfbDisplay.Start(screen);
        string shot = Path.Combine(Path.GetTempPath(), $"rollway-e2e-{Guid.NewGuid():N}.png");
        using var game = GameProcess.Start(display.Name, "--scene-test", "--screenshot-after", "30", "--screenshot-path", shot);
        try
        {
            var image = Wait.For(() => GameScreens.TryRead(shot, game), StartTimeout, "the screenshot after 30 frames" + game.Describe());
            Assert.True(image.DistinctColours() > 100, $"the picture is nearly blank: {image.DistinctColours()} colours");
            var scene = new TestSceneGeometry(image.Width, image.Height);

            AssertColour(image, (2, 2), TestSceneLayout.Background, "the camera's background in the top-left corner");
            AssertColour(image, scene.PixelOf(scene.Panel.Min + new Vector2(8, 8)), TestSceneLayout.PanelColor, "the panel");

            // The ball is where the engine's camera maths puts it, not at its mirror image across the screen.
            var ball = image.At(scene.PixelOf(scene.BallOnScreen).X, scene.PixelOf(scene.BallOnScreen).Y);
            Assert.True(IsBallRed(ball), $"the ball's centre is {ball}, not ball red");
            var mirrored = scene.PixelOf(new Vector2(image.Width - scene.BallOnScreen.X, scene.BallOnScreen.Y));
            Assert.False(IsBallRed(image.At(mirrored.X, mirrored.Y)), "ball red where the mirrored view would put the ball");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void ClickingTheButtonRecoloursThePanelAndEscapeEndsTheGame()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display.Name, "--scene-test");
        var xdo = new XdoTool(display.Name);
        string window = GameScreens.WaitForWindow(xdo, game);

        var before = GameScreens.Screenshot(xdo, window, game);
        var scene = new TestSceneGeometry(before.Width, before.Height);
        var panelPixel = scene.PixelOf(scene.Panel.Min + new Vector2(8, 8));
        AssertColour(before, panelPixel, TestSceneLayout.PanelColor, "the panel before the click");

        var (width, height) = xdo.WindowSize(window);
        var target = Letterbox.Fit(width, height).ToWindow(scene.Button.Center);
        xdo.Click(window, (int)target.X, (int)target.Y);

        // The click takes effect in the next frames; look again a few times.
        PngImage after = before;
        for (int attempt = 0; attempt < 5 && !Near(after.At(panelPixel.X, panelPixel.Y), TestSceneLayout.PanelPressedColor); attempt++)
        {
            Thread.Sleep(200);
            after = GameScreens.Screenshot(xdo, window, game);
        }
        AssertColour(after, panelPixel, TestSceneLayout.PanelPressedColor, "the panel after the click");

        xdo.PressKey(window, "Escape");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.DoesNotContain("stopped on an error", game.Error);
    }

    [Fact]
    public void TheGameItselfStartsAndDraws()
    {
        using var display = XvfbDisplay.Start();
        string shot = Path.Combine(Path.GetTempPath(), $"rollway-e2e-{Guid.NewGuid():N}.png");
        using var game = GameProcess.Start(display.Name, "--screenshot-after", "60", "--screenshot-path", shot);
        try
        {
            var image = Wait.For(() => GameScreens.TryRead(shot, game), StartTimeout, "the game's screenshot after 60 frames" + game.Describe());
            Assert.True(image.DistinctColours() > 20, $"the game's first picture is nearly blank: {image.DistinctColours()} colours");
            Thread.Sleep(500);
            Assert.False(game.HasExited, "the game ended on its own" + game.Describe());
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExitsWithCode2()
    {
        using var game = GameProcess.Start(display: null, "--scene-test");
        Assert.Equal(2, game.WaitForExit(StartTimeout));
        Assert.Contains(DisplayCheck.NoDisplayMessage, game.Error);
    }

    [Fact]
    public void MeasuringFramesPrintsTheirCostAndEnds()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display.Name, "--scene-test", "--measure-frames", "20");
        Assert.Equal(0, game.WaitForExit(StartTimeout));
        Assert.Matches(new Regex(@"measured 20 frames at \d+x\d+: cpu [\d.]+ ms/frame \([\d.]+ cores\), wall [\d.]+ ms/frame \([\d.]+ fps\)"), game.Output);
    }

    private static bool IsBallRed((byte R, byte G, byte B) c) => c.R > 150 && c.G < 90 && c.B < 90;

    private static bool Near((byte R, byte G, byte B) actual, Color expected) =>
        Math.Abs(actual.R - Rendering.Colors.ToByte(expected.R)) <= Tolerance
        && Math.Abs(actual.G - Rendering.Colors.ToByte(expected.G)) <= Tolerance
        && Math.Abs(actual.B - Rendering.Colors.ToByte(expected.B)) <= Tolerance;

    private static void AssertColour(PngImage image, (int X, int Y) pixel, Color expected, string what)
    {
        var actual = image.At(pixel.X, pixel.Y);
        Assert.True(Near(actual, expected),
            $"{what} at {pixel} is {actual}, expected {(Rendering.Colors.ToByte(expected.R), Rendering.Colors.ToByte(expected.G), Rendering.Colors.ToByte(expected.B))}");
    }
}
