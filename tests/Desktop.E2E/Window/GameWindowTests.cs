using System.Numerics;
using System.Text.RegularExpressions;
using Rollway.Desktop.E2E.Support;
using Rollway.Desktop.Scenes;
using Rollway.Engine;
using Xunit.Abstractions;

namespace Rollway.Desktop.E2E.Window;

/// <summary>
/// The real game process in its own Xvfb display, showing the test scene: what it draws, how it takes a
/// click and keys, and how it starts and ends. These need Xvfb and xdotool and fail, not skip, without them.
/// </summary>
public sealed class GameWindowTests(ITestOutputHelper output)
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
            AssertColour(image, image.PixelOf(PanelPoint(scene)), TestSceneLayout.PanelColor, "the panel");

            // The ball is where the engine's camera maths puts it, not at its mirror image across the screen.
            var ball = image.At(image.PixelOf(scene.BallOnScreen).X, image.PixelOf(scene.BallOnScreen).Y);
            Assert.True(IsBallRed(ball), $"the ball's centre is {ball}, not ball red");
            var mirrored = image.PixelOf(new Vector2(image.Width - scene.BallOnScreen.X, scene.BallOnScreen.Y));
            Assert.False(IsBallRed(image.At(mirrored.X, mirrored.Y)), "ball red where the mirrored view would put the ball");

            // A solid tile under a see-through one of another colour shows its own colour, unblended.
            var tile = image.PixelOf(scene.TileUnderHintOnScreen);
            var shown = image.At(tile.X, tile.Y);
            Assert.True(shown.B > shown.R + 80 && shown.B > shown.G + 40, $"the tile under the hint shows {shown}, not its own blue");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void Clicking_the_button_recolours_the_panel_and_escape_ends_the_game()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display.Name, "--scene-test");
        var xdo = new XdoTool(display.Name);
        var window = GameWindow.Open(xdo, game, output.WriteLine);

        var before = window.Frame();
        var scene = new TestSceneGeometry(before.Width, before.Height);
        var panel = before.PixelOf(PanelPoint(scene));
        AssertColour(before, panel, TestSceneLayout.PanelColor, "the panel before the click");

        // Fails unless the panel shows its pressed colour within a few frames of the click.
        window.Click(scene.Button.Center, new StepEffect("the panel in its pressed colour",
            (_, now) => ScreenColours.IsNear(now.At(panel.X, panel.Y), TestSceneLayout.PanelPressedColor, Tolerance)));

        xdo.PressKey(window.Id, "Escape");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.DoesNotContain("stopped on an error", game.Error);
    }

    [Fact]
    public void The_game_itself_starts_and_draws()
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
            // With or without a sound card, the sound libraries' own chatter stays out of the game's output.
            Assert.DoesNotContain("ALSA lib", game.Error + game.Output);
            Assert.DoesNotContain("AUDIO: Failed", game.Error + game.Output);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>In a tiny window raylib warns about every glyph it rasterises too small: none of that reaches the console.</summary>
    [Fact]
    public void A_tiny_window_keeps_the_font_rasteriser_off_the_console()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display.Name);
        var xdo = new XdoTool(display.Name);
        var window = GameWindow.Open(xdo, game, output.WriteLine);

        xdo.Resize(window.Id, 50, 50);
        Wait.For(() => window.Frame() is { Height: <= 50 } small ? small : null, StartTimeout, "a picture of the tiny window" + game.Describe());
        window.Frame();

        Assert.DoesNotContain("FONT:", game.Output + game.Error);
        Assert.DoesNotContain("WARNING:", game.Output + game.Error);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_code_2()
    {
        using var game = GameProcess.Start(display: null, "--scene-test");
        Assert.Equal(2, game.WaitForExit(StartTimeout));
        Assert.Contains(DisplayCheck.NoDisplayMessage, game.Error);
    }

    [Fact]
    public void Measuring_frames_prints_their_cost_and_ends()
    {
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display.Name, "--scene-test", "--measure-frames", "20");
        Assert.Equal(0, game.WaitForExit(StartTimeout));
        Assert.Matches(new Regex(@"measured 20 frames at \d+x\d+: cpu [\d.]+ ms/frame \([\d.]+ cores\), wall [\d.]+ ms/frame \([\d.]+ fps\)"), game.Output);
    }

    // A point of the panel clear of its button and text.
    private static Vector2 PanelPoint(TestSceneGeometry scene) => scene.Panel.Min + new Vector2(8, 8);

    private static bool IsBallRed((byte R, byte G, byte B) c) => c.R > 150 && c.G < 90 && c.B < 90;

    private static void AssertColour(PngImage image, (int X, int Y) pixel, Color expected, string what)
    {
        var actual = image.At(pixel.X, pixel.Y);
        Assert.True(ScreenColours.IsNear(actual, expected, Tolerance), $"{what} at {pixel} is {actual}, expected {ScreenColours.ToBytes(expected)}");
    }
}
