namespace Rollway.Engine.Audio;

/// <summary>No sound device: a source counts as playing until its clip's length has passed (forever when looping). Keeps a log of plays for tests.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioSource, double> _playingUntil = new();
    private double _now;

    public List<string> Played { get; } = new();

    public void Play(AudioSource source)
    {
        if (source.Clip == null) return;
        Played.Add(source.Clip.Name);
        _playingUntil[source] = source.Loop ? double.PositiveInfinity : _now + source.Clip.Length;
    }

    public void Stop(AudioSource source) => _playingUntil.Remove(source);

    public bool IsPlaying(AudioSource source) => _playingUntil.TryGetValue(source, out var until) && until > _now;

    public void VolumeChanged(AudioSource source) { }

    public void Tick(float realSeconds) => _now += realSeconds;
}
