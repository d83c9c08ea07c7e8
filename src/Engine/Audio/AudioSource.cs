namespace Rollway.Engine.Audio;

/// <summary>A sound player on an object: clip, volume, loop, play, stop and a playing flag.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (GameObject.IsAlive && !GameObject.IsTemplate) World.AudioBackend.VolumeChanged(this);
        }
    }

    public bool IsPlaying => GameObject.IsAlive && World.AudioBackend.IsPlaying(this);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip == null || !GameObject.IsAlive) return;
        World.AudioBackend.Stop(this);
        World.AudioBackend.Play(this);
    }

    public void Stop()
    {
        if (GameObject.IsAlive) World.AudioBackend.Stop(this);
    }

    protected override void OnDestroy() => World.AudioBackend.Stop(this);
}
