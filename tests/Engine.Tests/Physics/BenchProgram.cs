/*
 * Lets tests run the bench as a separate process and read what it prints. Locate gives the path of
 * the built program, and Run starts it with arguments and returns its trimmed output. Both the
 * build and the run go through Exec, which turns a timeout or a non-zero exit code into a failed
 * assertion.
 */
using System.Diagnostics;

namespace Rollway.Engine.Tests.Physics;

/// <summary>Finds (building it when needed) and runs the physics bench program of this checkout.</summary>
internal static class BenchProgram
{
    public static string Locate()
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory);
        // The test assembly sits in tests/Engine.Tests/bin/<configuration>/<framework>/.
        string framework = testDir.Name, configuration = testDir.Parent!.Name;
        var root = testDir;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Rollway.sln"))) root = root.Parent;
        Assert.True(root != null, $"no Rollway.sln above {testDir.FullName}");

        var project = Path.Combine(root!.FullName, "bench", "Physics.Bench", "Physics.Bench.csproj");
        // Reusing the test's own configuration and framework names makes a Debug test run look for
        // the Debug bench. A program already there is used as it stands; only a missing one is
        // built.
        var dll = Path.Combine(root.FullName, "bench", "Physics.Bench", "bin", configuration, framework, "Physics.Bench.dll");
        if (!File.Exists(dll)) Exec("build", project, "-c", configuration, "-nologo", "-v", "q");
        Assert.True(File.Exists(dll), $"building {project} did not give {dll}");
        return dll;
    }

    public static string Run(string dll, params string[] args) => Exec([dll, .. args]).Trim();

    private static string Exec(params string[] args)
    {
        // Prefers the dotnet host named by the environment, and falls back to the one on the path
        // when the variable is unset or empty.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are drained while the process runs. Waiting first could deadlock, as a
        // child blocks once a pipe it writes to is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(4)), $"dotnet {string.Join(' ', args)} did not finish");
        Assert.True(process.ExitCode == 0, $"dotnet {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result}{output.Result}");
        return output.Result;
    }
}
