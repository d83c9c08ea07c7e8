using System.Numerics;

namespace Rollway.Desktop.E2E.Support;

/// <summary>
/// The game's shown window, driven so that no step depends on how fast the game runs. Every input goes out in
/// one xdotool call followed by F12: the picture the game saves in the frame that reads the F12 proves that frame
/// saw the input, so a mouse button is held over two such frames. A step is done again when its effect does not
/// show within a number of frames. Points are game screen pixels (bottom-left origin), as the engine has them.
/// </summary>
internal sealed class GameWindow
{
    /// <summary>Frames a step's effect may take to show after its last input (a scene load takes a few).</summary>
    public const int EffectFrames = 60;

    /// <summary>Tries of a step whose effect does not show.</summary>
    public const int Attempts = 3;

    /// <summary>How long one frame may take to come back with its picture (the machine may be very busy).</summary>
    private static readonly TimeSpan FrameTimeout = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan FramePoll = TimeSpan.FromMilliseconds(10);

    private readonly XdoTool _xdo;
    private readonly GameProcess _game;
    private readonly Action<string> _note;

    private GameWindow(XdoTool xdo, GameProcess game, string id, Action<string> note)
    {
        _xdo = xdo;
        _game = game;
        _note = note;
        Id = id;
    }

    public string Id { get; }

    /// <summary>Where the game's screen lies in the window.</summary>
    public Letterbox Screen { get; private set; }

    /// <summary>Waits for the game's window, gives it the keyboard and its first frame, and measures its screen.</summary>
    /// <param name="note">Told of each step done again (a test's output).</param>
    public static GameWindow Open(XdoTool xdo, GameProcess game, Action<string> note)
    {
        var window = new GameWindow(xdo, game, GameScreens.WaitForWindow(xdo, game), note);
        xdo.Focus(window.Id);
        // The window may still be taking its first size: its game screen and the saved picture must agree.
        for (int frame = 0; frame < EffectFrames; frame++)
        {
            var picture = window.Frame();
            var (width, height) = xdo.WindowSize(window.Id);
            window.Screen = Letterbox.Fit(width, height);
            if (window.Screen.Width == picture.Width && window.Screen.Height == picture.Height) return window;
        }
        throw new InvalidOperationException($"the window's game screen {window.Screen} never matched the game's pictures" + game.Describe());
    }

    /// <summary>Sends the input, then F12, and returns the picture of the first frame that has seen all of it.</summary>
    public PngImage Frame(params string[][] input)
    {
        // Pictures of earlier frames are done with; the next one in the folder is the answer to this F12.
        foreach (string old in GameScreens.Screenshots(_game)) File.Delete(old);
        _xdo.Send(input.SelectMany(command => command).Concat(XdoTool.Tap("F12")));
        return Wait.For(NewPicture, FrameTimeout, "the picture the game saves on F12" + _game.Describe(), FramePoll);
    }

    /// <summary>Clicks at a point, the button held down over two frames, until the effect shows.</summary>
    public PngImage Click(Vector2 point, StepEffect effect)
    {
        var at = MoveTo(point);
        return Repeat(effect, () =>
        {
            var before = Frame(at);
            Frame(XdoTool.ButtonDown);
            Frame();
            return (before, Frame(XdoTool.ButtonUp));
        });
    }

    /// <summary>
    /// Presses at one point, moves to another a frame a step and releases there, until the effect shows.
    /// </summary>
    public PngImage Drag(Vector2 from, Vector2 to, StepEffect effect, int steps = 8)
    {
        return Repeat(effect, () =>
        {
            var before = Frame(MoveTo(from));
            Frame(XdoTool.ButtonDown);
            Frame();
            for (int i = 1; i <= steps; i++) Frame(MoveTo(Vector2.Lerp(from, to, i / (float)steps)));
            Frame();
            return (before, Frame(XdoTool.ButtonUp));
        });
    }

    /// <summary>Looks at a frame now and then until the effect shows, against the first frame looked at.</summary>
    public PngImage WaitFor(StepEffect effect, TimeSpan timeout)
    {
        var before = Frame();
        return Wait.For(() =>
        {
            var now = Frame();
            return effect.IsShown(before, now) ? now : null;
        }, timeout, effect.What + _game.Describe());
    }

    private PngImage Repeat(StepEffect effect, Func<(PngImage Before, PngImage After)> step)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var (before, now) = step();
            for (int frame = 0; frame < EffectFrames && !effect.IsShown(before, now); frame++) now = Frame();
            if (effect.IsShown(before, now)) return now;
            _note($"{effect.What} did not show in {EffectFrames} frames after try {attempt + 1} of the step");
        }
        throw new TimeoutException(
            $"{effect.What} did not show in {EffectFrames} frames after the step, which was tried {Attempts} times" + _game.Describe());
    }

    private string[] MoveTo(Vector2 point)
    {
        var p = Screen.ToWindow(point);
        return XdoTool.MoveTo(Id, (int)p.X, (int)p.Y);
    }

    private PngImage? NewPicture()
    {
        foreach (string file in GameScreens.Screenshots(_game))
            if (GameScreens.TryRead(file, _game) is { } picture) return picture;
        if (_game.HasExited) throw new InvalidOperationException("the game ended without saving the picture" + _game.Describe());
        return null;
    }
}
