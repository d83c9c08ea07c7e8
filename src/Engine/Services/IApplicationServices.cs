namespace Rollway.Engine.Services;

/// <summary>What the game may ask of the application around it.</summary>
public interface IApplicationServices
{
    ILog Log { get; }

    /// <summary>The game's version text, e.g. "1.0.0".</summary>
    string Version { get; }

    bool IsDebugBuild { get; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the main loop when it sees it.</summary>
    bool QuitRequested { get; }

    /// <summary>Asks the host to close the game after the current frame.</summary>
    void Quit();

    /// <summary>
    /// Opens an absolute http/https address in the user's browser. Anything else is refused
    /// with a warning. Returns whether a browser was started.
    /// </summary>
    bool OpenUrl(string url);
}
