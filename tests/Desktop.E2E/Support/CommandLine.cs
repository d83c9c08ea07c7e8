/*
 * Starts a program with both output streams redirected, waits for it within a time limit, and
 * returns its exit code with everything it printed.
 */
using System.Diagnostics;

namespace Rollway.Desktop.E2E.Support;

/// <summary>Runs a program to its end (no shell), with a time-out.</summary>
internal static class CommandLine
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in arguments) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            // The child inherits this process's environment, so a null value is the way to take a
            // variable away from it.
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        // Both streams are read while the program runs; otherwise a full pipe would block the
        // child, and the wait would end in a time-out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The whole tree is killed so that no process the program started outlives the
            // time-out.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} did not finish in {timeout.TotalSeconds:F0} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
