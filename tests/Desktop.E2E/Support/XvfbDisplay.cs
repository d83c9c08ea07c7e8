using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Rollway.Desktop.E2E.Support;

/// <summary>
/// A private X server for one test: Xvfb on the first free display number from a starting point,
/// by default with a screen of the game's portrait shape. Disposing stops it.
/// </summary>
internal sealed partial class XvfbDisplay : IDisposable
{
    private const int SigTerm = 15;

    public const string ScreenGeometry = "720x1280x24";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process _server;

    private XvfbDisplay(Process server, int number)
    {
        _server = server;
        Number = number;
    }

    public int Number { get; }

    /// <summary>The DISPLAY value, e.g. ":93".</summary>
    public string Name => $":{Number}";

    /// <param name="screen">Width x height x depth of the screen, e.g. "1280x800x24".</param>
    public static XvfbDisplay Start(string screen = ScreenGeometry)
    {
        string xvfb = Tools.Require("Xvfb");
        // Spread parallel test runs over different numbers; each one still checks that its number is free.
        int first = 90 + Environment.ProcessId % 200;
        var failures = new List<string>();
        for (int n = first; n < first + 40; n++)
        {
            RemoveStale(n);
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo(xvfb)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string a in new[] { $":{n}", "-screen", "0", screen, "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
            server.OutputDataReceived += (_, _) => { };
            server.ErrorDataReceived += (_, _) => { };
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var clock = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && clock.Elapsed < StartTimeout) Thread.Sleep(50);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new XvfbDisplay(server, n);
            // Taken by someone else meanwhile, or broken: try the next number.
            failures.Add($":{n} (exit {(server.HasExited ? server.ExitCode.ToString() : "none, no socket")})");
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
        throw new InvalidOperationException($"Xvfb did not start on any display: {string.Join(", ", failures)}");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            // A polite stop lets Xvfb remove its lock and socket; kill it only if it lingers.
            _ = Kill(_server.Id, SigTerm);
            if (!_server.WaitForExit(3000)) _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }

    /// <summary>Removes the lock and socket of a display whose server is gone (a killed earlier run).</summary>
    private static void RemoveStale(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock", socket = $"/tmp/.X11-unix/X{n}";
        try
        {
            if (File.Exists(lockFile))
            {
                if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists($"/proc/{pid}")) return;
                File.Delete(lockFile);
                File.Delete(socket);
            }
            else if (File.Exists(socket))
            {
                File.Delete(socket);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
