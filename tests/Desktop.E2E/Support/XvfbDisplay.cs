using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Rollway.Desktop.E2E.Support;

/// <summary>
/// A private X server for one test: Xvfb on a display number it picks itself, by default with a screen of the
/// game's portrait shape. Start returns once a client can connect to it. Disposing stops it.
/// </summary>
internal sealed class XvfbDisplay : IDisposable
{
    public const string ScreenGeometry = "720x1280x24";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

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
        // With -displayfd the server takes the first display number no other server holds (so tests running side
        // by side never race for one) and writes it to that descriptor, here its standard output, once it is
        // ready for clients. With -noreset it stays up when its last client leaves: a server that resets then drops
        // a connection that arrives during the reset, and the next test's game would find no display.
        var start = new ProcessStartInfo(Tools.Require("Xvfb"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
        var server = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        var errors = new StringBuilder();
        server.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        try
        {
            var clock = Stopwatch.StartNew();
            var line = server.StandardOutput.ReadLineAsync();
            if (!line.Wait(StartTimeout)) throw Failed(server, errors, "it named no display");
            if (!int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
                throw Failed(server, errors,
                    line.Result == null ? "it ended before naming its display" : $"it wrote \"{line.Result}\" instead of its display number");
            _ = server.StandardOutput.ReadToEndAsync();

            // Belt and braces: a real client connection must succeed before a game is started on the display.
            var xdo = new XdoTool($":{number}");
            while (!xdo.DisplayAnswers())
            {
                if (server.HasExited || clock.Elapsed > StartTimeout) throw Failed(server, errors, $"display :{number} does not answer");
                Thread.Sleep(Wait.Poll);
            }
            return new XvfbDisplay(server, number);
        }
        catch
        {
            Stop(server);
            server.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
    }

    private static InvalidOperationException Failed(Process server, StringBuilder errors, string what)
    {
        string exit = server.HasExited ? $"exit {server.ExitCode}" : $"still running after {StartTimeout.TotalSeconds:F0} s";
        lock (errors) return new InvalidOperationException($"Xvfb did not start ({what}; {exit}):\n{errors}");
    }

    private static void Stop(Process server)
    {
        if (server.HasExited) return;
        // A polite stop lets Xvfb remove its lock and socket; kill it only if it lingers.
        PosixSignal.TrySend(server.Id, PosixSignal.Terminate);
        if (!server.WaitForExit(3000)) server.Kill();
        server.WaitForExit();
    }
}
