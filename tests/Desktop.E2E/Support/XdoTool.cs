using System.Globalization;

namespace Rollway.Desktop.E2E.Support;

/// <summary>
/// Drives windows on one X display through xdotool: finds them, gives them the keyboard, and sends pointer and
/// key input. Several commands sent in one call reach the X server, and so the game, in their order.
/// </summary>
internal sealed class XdoTool
{
    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(20);

    // The host reads keys from a queue that keeps presses let go within one frame; this hold is only for looks.
    private static readonly TimeSpan KeyHold = TimeSpan.FromMilliseconds(150);

    private readonly string _program = Tools.Require("xdotool");
    private readonly Dictionary<string, string?> _environment;

    public XdoTool(string display) => _environment = new Dictionary<string, string?> { ["DISPLAY"] = display };

    public static string[] ButtonDown => new[] { "mousedown", "1" };

    public static string[] ButtonUp => new[] { "mouseup", "1" };

    /// <summary>Moves the pointer to a point of a window, in pixels from its top left.</summary>
    public static string[] MoveTo(string window, int x, int y) =>
        new[] { "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture) };

    /// <summary>A press and release of a key (an X key name such as F12) for the window that has the keyboard.</summary>
    public static string[] Tap(string key) => new[] { "key", key };

    /// <summary>Whether a client can connect to the display right now.</summary>
    public bool DisplayAnswers() => Run("getdisplaygeometry").ExitCode == 0;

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

    /// <summary>Asks for a new window size, as a player dragging its corner does.</summary>
    public void Resize(string window, int width, int height) =>
        Check(Run("windowsize", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Sends the commands (built with the helpers above) in one xdotool call.</summary>
    public void Send(IEnumerable<string> commands) => Check(Run(commands.ToArray()));

    /// <summary>Gives the window the keyboard and presses a key (an X key name such as Escape).</summary>
    public void PressKey(string window, string key)
    {
        Focus(window);
        Check(Run("keydown", key));
        Thread.Sleep(KeyHold);
        Check(Run("keyup", key));
    }

    /// <summary>Gives the window the keyboard, trying again for a while: a window just shown may refuse it at first.</summary>
    public void Focus(string window)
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
