using System.Reflection;

namespace Rollway.Engine.Services;

/// <summary>
/// The application around the game: its log, version and build kind, the quit request, and opening web
/// addresses, which are checked here before the launcher sees them.
/// </summary>
public sealed class ApplicationServices : IApplicationServices
{
    public const string UnknownVersion = "0.0.0";

    private readonly IUrlLauncher _launcher;
    private volatile bool _quitRequested;

    /// <param name="log">Where refusals and failures are reported.</param>
    /// <param name="launcher">What opens the addresses that pass the check.</param>
    /// <param name="isDebugBuild">Whether the host was built for debugging.</param>
    /// <param name="version">Version text; read from the entry assembly when null.</param>
    public ApplicationServices(ILog log, IUrlLauncher launcher, bool isDebugBuild = false, string? version = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(launcher);
        Log = log;
        _launcher = launcher;
        IsDebugBuild = isDebugBuild;
        Version = version ?? VersionOf(Assembly.GetEntryAssembly());
    }

    public ILog Log { get; }

    public string Version { get; }

    public bool IsDebugBuild { get; }

    public bool QuitRequested => _quitRequested;

    public void Quit() => _quitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!HttpUrls.TryParse(url, out Uri? uri))
        {
            Log.Warning($"refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }

        // The normalised, escaped form goes to the launcher as a single argument.
        string address = uri.AbsoluteUri;
        if (_launcher.Open(address))
        {
            return true;
        }

        Log.Warning($"could not start {_launcher.Name} for {address}");
        return false;
    }

    /// <summary>The informational version of an assembly, or "0.0.0" when there is none.</summary>
    public static string VersionOf(Assembly? assembly)
    {
        string? version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return string.IsNullOrWhiteSpace(version) ? UnknownVersion : version;
    }
}
