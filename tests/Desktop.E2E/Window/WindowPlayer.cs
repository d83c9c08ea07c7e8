using System.Numerics;
using Rollway.Desktop.E2E.Support;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Xunit.Abstractions;

namespace Rollway.Desktop.E2E.Window;

/// <summary>The game process in its own display, driven with frame-confirmed mouse steps.</summary>
internal sealed class WindowPlayer : IDisposable
{
    /// <summary>From Play to the result scene (the run and the pass delay), however slowly the game runs.</summary>
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(120);

    private readonly XvfbDisplay _display;
    private readonly GameProcess _game;
    private readonly GameWindow _window;

    private WindowPlayer(XvfbDisplay display, GameProcess game, GameWindow window)
    {
        _display = display;
        _game = game;
        _window = window;
    }

    /// <summary>Starts the game on its own display and waits for its window; stops both again if that fails.</summary>
    public static WindowPlayer Start(int reachedLevel, ITestOutputHelper output)
    {
        var display = XvfbDisplay.Start();
        GameProcess? game = null;
        try
        {
            game = GameProcess.Start(display.Name, data => SaveProgress(data, reachedLevel));
            return new WindowPlayer(display, game, GameWindow.Open(new XdoTool(display.Name), game, output.WriteLine));
        }
        catch
        {
            game?.Dispose();
            display.Dispose();
            throw;
        }
    }

    public void Click(MouseTap tap) => _window.Click(OnScreen(tap.At), tap.Shows);

    public void Drag(MouseDrag drag) => _window.Drag(OnScreen(drag.From), OnScreen(drag.To), drag.Shows);

    public void WaitFor(StepEffect effect) => _window.WaitFor(effect, RunTimeout);

    /// <summary>Sends the game a signal (see <see cref="PosixSignal"/>).</summary>
    public void Signal(int signal) => _game.Signal(signal);

    /// <summary>Waits for the game to end on its own and returns its exit code.</summary>
    public int WaitForExit() => _game.WaitForExit(TimeSpan.FromSeconds(30));

    /// <summary>The game's data folder, where it keeps its preferences.</summary>
    public string DataDirectory => _game.DataDirectory;

    public void Dispose()
    {
        _game.Dispose();
        _display.Dispose();
    }

    private Vector2 OnScreen(Vector2 fraction) => fraction * new Vector2(_window.Screen.Width, _window.Screen.Height);

    private static void SaveProgress(string dataFolder, int reachedLevel)
    {
        var store = new FilePreferencesStore(Path.Combine(dataFolder, DataPaths.PreferencesFileName), new MemoryLog());
        SavedProgress.Write(store, reachedLevel);
        store.Save();
    }
}
