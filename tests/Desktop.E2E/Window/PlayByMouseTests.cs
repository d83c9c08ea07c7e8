using System.Numerics;
using Rollway.Desktop.E2E.Support;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game;
using Rollway.Game.Core.Play;
using Rollway.Game.Core.Shell;

namespace Rollway.Desktop.E2E.Window;

/// <summary>
/// Levels played with the mouse in the real window, from the menu to the result scene. The same moves are made
/// headless first on the same scenes: that gives the screen points of the buttons and the board, so the test
/// follows the layout, and shows the moves pass the level there too.
/// </summary>
public sealed class PlayByMouseTests
{
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The corner block of level 3's track, where its hint puts the direction tag.</summary>
    private static readonly Vector3 LevelThreeCorner = new(1f, 0f, -1f);

    [Fact]
    public void LevelOneIsPlayedFromTheMenuToTheResultScene()
    {
        var rehearsal = new Rehearsal(reachedLevel: 1);
        var milk = rehearsal.OpenWorldMilk();
        var level = rehearsal.OpenLevel(1);
        var play = rehearsal.PressPlay();
        var star = rehearsal.ResultStar();

        using var window = WindowPlayer.Start(reachedLevel: 1);
        window.Click(milk);
        window.Click(level);
        window.Click(play);
        window.WaitForResultStar(star);
    }

    [Fact]
    public void LevelThreeIsBuiltWithADraggedTagTurnedOnceAndPassed()
    {
        var rehearsal = new Rehearsal(reachedLevel: 3);
        var milk = rehearsal.OpenWorldMilk();
        var level = rehearsal.OpenLevel(3);
        var (entry, corner) = rehearsal.DragDirectionTagOnto(LevelThreeCorner);
        var rotate = rehearsal.PressRotate();
        var play = rehearsal.PressPlay();
        var star = rehearsal.ResultStar();

        using var window = WindowPlayer.Start(reachedLevel: 3);
        window.Click(milk);
        window.Click(level);
        window.Drag(entry, corner);
        window.Click(rotate);
        window.Click(play);
        window.WaitForResultStar(star);
    }

    /// <summary>Progress saved up to a level, with sound and music on, as the game keeps it.</summary>
    private static void WriteProgress(IPreferencesStore prefs, int reachedLevel)
    {
        prefs.SetInt(ProgressKeys.ReachedLevel, reachedLevel);
        prefs.SetInt(ProgressKeys.Sound, 1);
        prefs.SetInt(ProgressKeys.Music, 1);
    }

    private static bool IsShown(GameObject o)
    {
        var rt = o.GetComponent<RectTransform>();
        return o.IsAlive && o.ActiveInHierarchy && rt != null && rt.Rect.Width > 0 && rt.Rect.Height > 0;
    }

    /// <summary>The headless game with saved progress up to a level; each move returns where it lands on the screen.</summary>
    private sealed class Rehearsal
    {
        private readonly HeadlessHost _host;
        private World World => _host.World;
        private StageControl Control => World.FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!;

        public Rehearsal(int reachedLevel)
        {
            var world = new World();
            WriteProgress(world.Prefs, reachedLevel);
            _host = new HeadlessHost(world).Boot(new RollwayGame());
            _host.Frames(2);
        }

        public Vector2 OpenWorldMilk()
        {
            var milk = World.Objects.First(o => o.IsAlive && o.Name == "Milk");
            var point = _host.ScreenPointOf(milk);
            _host.Click(milk);
            _host.Frames(60);
            return point;
        }

        public Vector2 OpenLevel(int number)
        {
            string label = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = World.Objects.First(o => o.Name == "ButtonLevel" && IsShown(o) && o.GetComponentInChildren<Text>()?.Content == label);
            var point = _host.ScreenPointOf(button);
            _host.Click(button);
            _host.RunUntil(() => World.FindWithTag(SceneTags.StageControl) != null, 120, "the play scene");
            _host.Frames(2);
            return point;
        }

        public (Vector2 Entry, Vector2 Cell) DragDirectionTagOnto(Vector3 block)
        {
            var entry = _host.ScreenPointOf(Control.LurmoTagDirection);
            var top = Camera.Main(World)!.WorldToScreenPoint(block + new Vector3(0f, 0.5f, 0f));
            var cell = new Vector2(top.X, top.Y);
            _host.Drag(entry, cell);
            _host.Frames(2);
            Assert.Single(World.FindAllWithTag(SceneTags.TagDirection));
            return (entry, cell);
        }

        public Vector2 PressRotate() => Press(Control.ButtonRotate);

        public Vector2 PressPlay() => Press(Control.ButtonPlay);

        public Vector2 ResultStar()
        {
            _host.RunUntil(() => World.Scenes.ActiveScene == ShellScenes.Pass, 60 * 20, "the result scene after the headless run");
            _host.Frames(2);
            return _host.ScreenPointOf(World.Objects.First(o => o.Name == "Star" && IsShown(o)));
        }

        private Vector2 Press(GameObject button)
        {
            var point = _host.ScreenPointOf(button);
            _host.Click(button);
            _host.Frames(2);
            return point;
        }
    }

    /// <summary>The game process in its own display, driven with xdotool at headless screen points.</summary>
    private sealed class WindowPlayer : IDisposable
    {
        private readonly XvfbDisplay _display;
        private readonly GameProcess _game;
        private readonly XdoTool _xdo;
        private readonly string _window;
        private readonly Letterbox _screen;

        private WindowPlayer(XvfbDisplay display, GameProcess game, XdoTool xdo, string window, Letterbox screen)
        {
            _display = display;
            _game = game;
            _xdo = xdo;
            _window = window;
            _screen = screen;
        }

        /// <summary>Starts the game on its own display and waits for its window; stops both again if that fails.</summary>
        public static WindowPlayer Start(int reachedLevel)
        {
            var display = XvfbDisplay.Start();
            GameProcess? game = null;
            try
            {
                game = GameProcess.Start(display.Name, data => SaveProgress(data, reachedLevel));
                var xdo = new XdoTool(display.Name);
                string window = GameScreens.WaitForWindow(xdo, game);
                var (width, height) = xdo.WindowSize(window);
                return new WindowPlayer(display, game, xdo, window, Letterbox.Fit(width, height));
            }
            catch
            {
                game?.Dispose();
                display.Dispose();
                throw;
            }
        }

        public void Click(Vector2 headless)
        {
            var (x, y) = InWindow(headless);
            _xdo.Click(_window, x, y);
            Thread.Sleep(600);
        }

        public void Drag(Vector2 from, Vector2 to)
        {
            _xdo.Drag(_window, InWindow(from), InWindow(to));
            Thread.Sleep(600);
        }

        public void WaitForResultStar(Vector2 headless)
        {
            var (x, y) = InWindow(headless);
            Wait.For(() =>
            {
                var image = GameScreens.Screenshot(_xdo, _window, _game);
                return IsResultStar(image.At(x - _screen.X, y - _screen.Y)) ? image : null;
            }, RunTimeout, "the result scene's first star" + _game.Describe());
        }

        public void Dispose()
        {
            _game.Dispose();
            _display.Dispose();
        }

        // Headless screens are 720 x 1280 pixels; the window's game screen is the letterbox.
        private (int X, int Y) InWindow(Vector2 headless)
        {
            var p = _screen.ToWindow(headless * (_screen.Width / 720f));
            return ((int)p.X, (int)p.Y);
        }

        // The result scene's stars are drawn in their light yellow; nothing in the play scene is there.
        private static bool IsResultStar((byte R, byte G, byte B) c) => c.R > 230 && c.G > 190 && c.B < 120;

        private static void SaveProgress(string dataFolder, int reachedLevel)
        {
            var store = new FilePreferencesStore(Path.Combine(dataFolder, DataPaths.PreferencesFileName), new MemoryLog());
            WriteProgress(store, reachedLevel);
            store.Save();
        }
    }
}
