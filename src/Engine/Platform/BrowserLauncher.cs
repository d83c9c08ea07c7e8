using System.ComponentModel;
using System.Diagnostics;
using Rollway.Engine.Services;

namespace Rollway.Engine.Platform;

/// <summary>
/// Opens addresses in the user's browser through xdg-open, started directly (never through a shell) with the
/// address as its one verbatim argument.
/// </summary>
public sealed class BrowserLauncher : IUrlLauncher
{
    public const string Program = "xdg-open";

    private readonly Func<string, string, bool> _startProcess;

    public BrowserLauncher()
        : this(StartProcess)
    {
    }

    /// <param name="startProcess">Starts a program with one argument and says whether it started.</param>
    internal BrowserLauncher(Func<string, string, bool> startProcess)
    {
        _startProcess = startProcess;
    }

    public string Name => Program;

    public bool Open(string address) => _startProcess(Program, address);

    private static bool StartProcess(string fileName, string argument)
    {
        var info = new ProcessStartInfo(fileName)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(argument);
        try
        {
            using Process? process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
