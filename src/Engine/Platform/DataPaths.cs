namespace Rollway.Engine.Platform;

/// <summary>
/// Where the game keeps its files: $XDG_DATA_HOME/rollway, or ~/.local/share/rollway when
/// XDG_DATA_HOME is unset, empty or not an absolute path.
/// </summary>
public sealed class DataPaths
{
    public const string AppFolderName = "rollway";
    public const string PreferencesFileName = "preferences.txt";
    public const string LogFileName = "rollway.log";

    /// <param name="environment">Looks up an environment variable; null or empty means unset.</param>
    /// <exception cref="InvalidOperationException">Neither XDG_DATA_HOME nor HOME is usable.</exception>
    public DataPaths(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        DataDirectory = Path.Combine(FindDataHome(environment), AppFolderName);
    }

    /// <summary>Takes the variables as a dictionary; missing keys are unset.</summary>
    public DataPaths(IReadOnlyDictionary<string, string> environment)
        : this(name => environment.TryGetValue(name, out string? value) ? value : null)
    {
    }

    public string DataDirectory { get; }

    public string PreferencesFile => Path.Combine(DataDirectory, PreferencesFileName);

    public string LogFile => Path.Combine(DataDirectory, LogFileName);

    /// <summary>Paths for this process's environment; HOME falls back to the OS user profile.</summary>
    public static DataPaths FromProcessEnvironment() =>
        new(name =>
        {
            string? value = Environment.GetEnvironmentVariable(name);
            if (name == "HOME" && string.IsNullOrEmpty(value))
            {
                value = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }

            return value;
        });

    private static string FindDataHome(Func<string, string?> environment)
    {
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        string? home = environment("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home))
        {
            return Path.Combine(home, ".local", "share");
        }

        throw new InvalidOperationException("Neither XDG_DATA_HOME nor HOME names a directory to keep game data in.");
    }
}
