using System.Diagnostics;
using System.Text;

namespace Rollway.Desktop.E2E.Support;

/// <summary>
/// The game running as its own process, with its own data folder (XDG_DATA_HOME) so its log and screenshots
/// land where the test looks. Disposing ends it if it still runs and removes the folder.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    private GameProcess(Process process, string dataHome)
    {
        _process = process;
        DataHome = dataHome;
    }

    /// <summary>The game's XDG_DATA_HOME; its files are in the "rollway" folder inside.</summary>
    public string DataHome { get; }

    public string DataDirectory => Path.Combine(DataHome, "rollway");

    public bool HasExited => _process.HasExited;

    public string Output { get { lock (_output) return _output.ToString(); } }

    public string Error { get { lock (_error) return _error.ToString(); } }

    /// <param name="display">DISPLAY for the game, or null to start it with none.</param>
    public static GameProcess Start(string? display, params string[] arguments) => Start(display, null, arguments);

    /// <param name="display">DISPLAY for the game, or null to start it with none.</param>
    /// <param name="prepareData">Fills the game's data folder (XDG_DATA_HOME/rollway) before it starts, e.g. with saved progress.</param>
    public static GameProcess Start(string? display, Action<string>? prepareData, params string[] arguments)
    {
        string dataHome = Path.Combine(Path.GetTempPath(), "rollway-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataHome);
        if (prepareData != null)
        {
            string data = Path.Combine(dataHome, "rollway");
            Directory.CreateDirectory(data);
            prepareData(data);
        }
        var start = new ProcessStartInfo(Tools.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dataHome,
        };
        start.ArgumentList.Add(Tools.GameAssembly());
        foreach (string a in arguments) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;

        var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var game = new GameProcess(process, dataHome);
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (game._output) game._output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (game._error) game._error.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Sends the game a signal (see <see cref="PosixSignal"/>).</summary>
    public void Signal(int signal) => PosixSignal.Send(_process.Id, signal);

    /// <summary>Waits for the game to end and returns its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) throw new TimeoutException($"the game did not end within {timeout.TotalSeconds:F0} s{Describe()}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>What the game printed, for failure messages.</summary>
    public string Describe() => $"\n--- game stdout ---\n{Output}--- game stderr ---\n{Error}";

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
        try { Directory.Delete(DataHome, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
