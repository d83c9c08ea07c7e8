using System.Reflection;

namespace Rollway.Engine.Services;

/// <summary>The desktop application services.</summary>
public sealed class ApplicationServices : IApplicationServices
{
    public const string UnknownVersion = "0.0.0";
    public const string BrowserLauncher = "xdg-open";

    private readonly Func<string, string, bool> _startProcess;
    private volatile bool _quitRequested;

    /// <param name="log">Where refusals and failures are reported.</param>
    /// <param name="isDebugBuild">Whether the host was built for debugging.</param>
    /// <param name="version">Version text; read from the entry assembly when null.</param>
    /// <param name="startProcess">
    /// Starts a program with one argument and says whether it started; a real process
    /// launcher when null.
    /// </param>
    public ApplicationServices(
        ILog log,
        bool isDebugBuild,
        string? version = null,
        Func<string, string, bool>? startProcess = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        Log = log;
        IsDebugBuild = isDebugBuild;
        Version = version ?? VersionOf(Assembly.GetEntryAssembly());
        _startProcess = startProcess ?? ProcessLauncher.Start;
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
        if (_startProcess(BrowserLauncher, address))
        {
            return true;
        }

        Log.Warning($"could not start {BrowserLauncher} for {address}");
        return false;
    }

    /// <summary>The informational version of an assembly, or "0.0.0" when there is none.</summary>
    public static string VersionOf(Assembly? assembly)
    {
        string? version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return string.IsNullOrWhiteSpace(version) ? UnknownVersion : version;
    }
}
