namespace Rollway.Engine.Services;

/// <summary>
/// Writes the world's preferences at the end of every frame in which they changed, so a value the game
/// stored is on disk before the next frame begins (a crash or a killed process loses at most the frame
/// that was running). A save the store could not write is tried again after a wait that starts at
/// <see cref="FirstRetryDelay"/> and doubles up to <see cref="MaxRetryDelay"/>, counted in the frames' real
/// time; the store reports the failure and the recovery itself.
/// </summary>
public sealed class PreferencesFlusher : IWorldSystem
{
    public const float FirstRetryDelay = 1f;
    public const float MaxRetryDelay = 60f;

    private bool _failing;
    private float _retryDelay = FirstRetryDelay;
    private float _waitLeft;

    public void BeforeUpdate(World world) { }

    public void EndOfFrame(World world)
    {
        var prefs = world.Prefs;
        if (!prefs.IsDirty)
        {
            // Clean again: the last save went through (another caller's, maybe), so the next change is written at once.
            Recovered();
            return;
        }

        if (_failing)
        {
            _waitLeft -= world.Time.UnscaledDeltaTime;
            if (_waitLeft > 0) return;
        }

        prefs.Save();
        if (!prefs.IsDirty)
        {
            Recovered();
            return;
        }

        _failing = true;
        _waitLeft = _retryDelay;
        _retryDelay = MathF.Min(_retryDelay * 2f, MaxRetryDelay);
    }

    private void Recovered()
    {
        _failing = false;
        _retryDelay = FirstRetryDelay;
        _waitLeft = 0f;
    }
}
