namespace Rollway.Desktop.E2E.Support;

/// <summary>Finding the game's window and reading the pictures it saves.</summary>
internal static class GameScreens
{
    /// <summary>How long a game may take from its start to its shown window (a cold build start is slow).</summary>
    public static readonly TimeSpan WindowTimeout = TimeSpan.FromSeconds(90);

    /// <summary>Waits for the game's shown window and returns its id; fails at once if the game ends first.</summary>
    public static string WaitForWindow(XdoTool xdo, GameProcess game) =>
        Wait.For(() => WindowOf(xdo, game), WindowTimeout, "the game's window" + game.Describe());

    private static string? WindowOf(XdoTool xdo, GameProcess game)
    {
        if (game.HasExited) throw new InvalidOperationException("the game ended before its window appeared" + game.Describe());
        return xdo.FindWindow(DesktopHost.WindowTitle);
    }

    /// <summary>The pictures F12 saved into the game's data folder.</summary>
    public static IEnumerable<string> Screenshots(GameProcess game) =>
        Directory.Exists(game.DataDirectory) ? Directory.GetFiles(game.DataDirectory, "*.png") : Array.Empty<string>();

    /// <summary>The picture once it is completely written, else null.</summary>
    public static PngImage? TryRead(string path, GameProcess game)
    {
        if (!File.Exists(path))
        {
            if (game.HasExited) throw new InvalidOperationException("the game ended without saving a screenshot" + game.Describe());
            return null;
        }
        try { return PngImage.Read(path); }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException or ArgumentException) { return null; }
    }
}
