namespace Rollway.Desktop.E2E.Support;

/// <summary>Finds the programs the window tests drive; a missing one fails the test with what to install.</summary>
internal static class Tools
{
    public const string InstallHint = "on Debian: apt-get install xvfb xdotool (.ci/run installs them)";

    /// <summary>The full path of an executable on PATH.</summary>
    /// <exception cref="InvalidOperationException">It is not installed.</exception>
    public static string Require(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        throw new InvalidOperationException($"{program} is not installed; the window tests need it ({InstallHint})");
    }

    /// <summary>The dotnet host that runs these tests, to run the game with.</summary>
    public static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : Require("dotnet");
    }

    /// <summary>The game's assembly, which the build copies next to the tests (with its fonts and native libraries).</summary>
    public static string GameAssembly()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Rollway.dll");
        if (!File.Exists(path)) throw new InvalidOperationException($"the game is not built next to the tests: {path} is missing");
        return path;
    }
}
