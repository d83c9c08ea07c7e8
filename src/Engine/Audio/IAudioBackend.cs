namespace Rollway.Engine.Audio;

/// <summary>Plays sources on a real or pretend sound device.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);

    /// <summary>Applies a volume change to a source that is playing.</summary>
    void VolumeChanged(AudioSource source);

    /// <summary>Called once per frame with real seconds passed (streams, looping music).</summary>
    void Tick(float realSeconds);
}
