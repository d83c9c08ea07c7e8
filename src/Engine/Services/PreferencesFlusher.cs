namespace Rollway.Engine.Services;

/// <summary>
/// Writes the world's preferences at the end of every frame in which they changed, so a value the game
/// stored is on disk before the next frame begins (a crash or a killed process loses at most the frame
/// that was running).
/// </summary>
public sealed class PreferencesFlusher : IWorldSystem
{
    public void BeforeUpdate(World world) { }

    public void EndOfFrame(World world)
    {
        if (world.Prefs.IsDirty) world.Prefs.Save();
    }
}
