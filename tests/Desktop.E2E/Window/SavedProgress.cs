using Rollway.Engine.Services;
using Rollway.Game.Core.Shell;

namespace Rollway.Desktop.E2E.Window;

/// <summary>The progress the window tests start from, written as the game keeps it.</summary>
internal static class SavedProgress
{
    /// <summary>Progress up to <paramref name="reachedLevel"/>, with sound and music on.</summary>
    public static void Write(IPreferencesStore prefs, int reachedLevel)
    {
        prefs.SetInt(ProgressKeys.ReachedLevel, reachedLevel);
        prefs.SetInt(ProgressKeys.Sound, 1);
        prefs.SetInt(ProgressKeys.Music, 1);
    }
}
