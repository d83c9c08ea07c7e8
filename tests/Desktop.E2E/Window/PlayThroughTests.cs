using System.Numerics;
using Rollway.Desktop.E2E.Support;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;
using Rollway.Game;
using Rollway.Game.Core.Play;
using Rollway.Game.Core.Shell;

namespace Rollway.Desktop.E2E.Window;

/// <summary>
/// The real game in its window, played with the mouse: from the menu into level 1, Play, and on to the result
/// scene. Where each button lies is read from the same scenes built headless, so the test follows the layout.
/// </summary>
public sealed class PlayThroughTests
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public void LevelOneIsPlayedWithTheMouseFromTheMenuToTheResultScene()
    {
        var layout = HeadlessLayout.Read();
        using var display = XvfbDisplay.Start();
        using var game = GameProcess.Start(display.Name);
        var xdo = new XdoTool(display.Name);
        string window = Wait.For(() => GameScreens.WindowOf(xdo, game, DesktopHost.WindowTitle), StartTimeout, "the game's window" + game.Describe());
        var (width, height) = xdo.WindowSize(window);
        var screen = Letterbox.Fit(width, height);

        void Click(Vector2 headlessPoint)
        {
            // Headless screens are 720 x 1280 pixels; the window's game screen is the letterbox.
            var target = screen.ToWindow(headlessPoint * (screen.Width / 720f));
            xdo.Click(window, (int)target.X, (int)target.Y);
            Thread.Sleep(600);
        }

        Click(layout.Milk);
        Click(layout.LevelOne);
        Click(layout.Play);

        var star = screen.ToWindow(layout.ResultStar * (screen.Width / 720f));
        var shot = Wait.For(() =>
        {
            var image = GameScreens.Screenshot(xdo, window, game);
            return IsResultStar(image.At((int)star.X - screen.X, (int)star.Y - screen.Y)) ? image : null;
        }, RunTimeout, "the result scene's first star" + game.Describe());
        Assert.True(shot.DistinctColours() > 20);
    }

    // The result scene's stars are drawn in their light yellow; the play scene has none at that place.
    private static bool IsResultStar((byte R, byte G, byte B) c) => c.R > 230 && c.G > 190 && c.B < 120;

    /// <summary>Screen points (headless, bottom-left origin) of the buttons the player presses, and of a result star.</summary>
    private sealed record HeadlessLayout(Vector2 Milk, Vector2 LevelOne, Vector2 Play, Vector2 ResultStar)
    {
        public static HeadlessLayout Read()
        {
            var host = new HeadlessHost().Boot(new RollwayGame());
            var world = host.World;
            host.Frames(2);
            var milk = Named(world, "Milk");
            var milkPoint = host.ScreenPointOf(milk);
            host.Click(milk);
            host.Frames(60);
            var levelOne = world.Objects.First(o => o.Name == "ButtonLevel" && IsShown(o)
                && o.GetComponentInChildren<Text>()?.Content == "1");
            var levelPoint = host.ScreenPointOf(levelOne);
            host.Click(levelOne);
            host.RunUntil(() => world.FindWithTag("stage_control") != null, 120, "the play scene");
            host.Frames(2);
            var play = world.FindWithTag("stage_control")!.GetComponent<StageControl>()!.ButtonPlay;
            var playPoint = host.ScreenPointOf(play);
            host.Click(play);
            host.RunUntil(() => world.Scenes.ActiveScene == ShellScenes.Pass, 60 * 20, "the result scene");
            host.Frames(2);
            var star = world.Objects.First(o => o.Name == "Star" && IsShown(o));
            return new HeadlessLayout(milkPoint, levelPoint, playPoint, host.ScreenPointOf(star));
        }

        private static GameObject Named(World world, string name) => world.Objects.First(o => o.IsAlive && o.Name == name);

        private static bool IsShown(GameObject o)
        {
            var rt = o.GetComponent<RectTransform>();
            return o.IsAlive && o.ActiveInHierarchy && rt != null && rt.Rect.Width > 0 && rt.Rect.Height > 0;
        }
    }
}
