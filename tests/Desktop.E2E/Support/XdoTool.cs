using System.Globalization;

namespace Rollway.Desktop.E2E.Support;

/// <summary>Drives windows on one X display through xdotool: finds them, moves the pointer, clicks, presses keys.</summary>
internal sealed class XdoTool
{
    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(10);

    // raylib samples the input once per frame and drops a press and release that fall into the same frame,
    // so buttons and keys are held for several frames.
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);

    private readonly string _program = Tools.Require("xdotool");
    private readonly Dictionary<string, string?> _environment;

    public XdoTool(string display) => _environment = new Dictionary<string, string?> { ["DISPLAY"] = display };

    /// <summary>The id of a shown window whose name is exactly <paramref name="name"/>, or null.</summary>
    public string? FindWindow(string name)
    {
        // A window can carry its name before it is mapped, and an unmapped window cannot take the keyboard.
        var result = Run("search", "--onlyvisible", "--name", $"^{name}$");
        return result.ExitCode == 0 ? result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() : null;
    }

    public (int Width, int Height) WindowSize(string window)
    {
        var values = Check(Run("getwindowgeometry", "--shell", window)).Output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(values["WIDTH"], CultureInfo.InvariantCulture), int.Parse(values["HEIGHT"], CultureInfo.InvariantCulture));
    }

    /// <summary>Left-clicks at a point of the window (pixels from its top left), holding the button a few frames.</summary>
    public void Click(string window, int x, int y)
    {
        Move(window, x, y);
        Thread.Sleep(Hold);
        Check(Run("mousedown", "1"));
        Thread.Sleep(Hold);
        Check(Run("mouseup", "1"));
    }

    /// <summary>
    /// Presses at one window point, moves to another over several frames and releases there. A last small move
    /// on the target gives the game a drag event on the target itself before the release.
    /// </summary>
    public void Drag(string window, (int X, int Y) from, (int X, int Y) to, int steps = 15)
    {
        Move(window, from.X, from.Y);
        Thread.Sleep(Hold);
        Check(Run("mousedown", "1"));
        Thread.Sleep(Hold);
        for (int i = 1; i <= steps; i++)
        {
            Move(window, from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
            Thread.Sleep(50);
        }
        Move(window, to.X + 2, to.Y);
        Thread.Sleep(Hold);
        Move(window, to.X, to.Y);
        Thread.Sleep(Hold);
        Check(Run("mouseup", "1"));
    }

    private void Move(string window, int x, int y) =>
        Check(Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Gives the window the keyboard and presses a key (an X key name such as F12 or Escape), held a few frames.</summary>
    public void PressKey(string window, string key)
    {
        Focus(window);
        Check(Run("keydown", key));
        Thread.Sleep(Hold);
        Check(Run("keyup", key));
    }

    private void Focus(string window)
    {
        CommandLine.Result result = Run("windowfocus", "--sync", window);
        for (int attempt = 0; attempt < 20 && result.ExitCode != 0; attempt++)
        {
            Thread.Sleep(Wait.Poll);
            result = Run("windowfocus", "--sync", window);
        }
        Check(result);
    }

    private CommandLine.Result Run(params string[] arguments) => CommandLine.Run(_program, arguments, _environment, CommandTimeout);

    private static CommandLine.Result Check(CommandLine.Result result) =>
        result.ExitCode == 0 ? result : throw new InvalidOperationException($"xdotool failed ({result.ExitCode}): {result.Error}");
}
