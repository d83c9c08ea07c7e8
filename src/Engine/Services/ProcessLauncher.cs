/*
 * Launches the program without waiting for it to end, and reports only whether it started, not how
 * it fared.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Rollway.Engine.Services;

/// <summary>Starts a program directly, never through a shell, with one verbatim argument.</summary>
internal static class ProcessLauncher
{
    public static bool Start(string fileName, string argument)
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
            // A program that is missing or cannot be run ends here as false; other exception types
            // still reach the caller.
            return false;
        }
    }
}
