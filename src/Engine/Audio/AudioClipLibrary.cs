namespace Rollway.Engine.Audio;

/// <summary>The clips a game asks for by name; a host registers what it can play.</summary>
public sealed class AudioClipLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public void Add(AudioClip clip) => _clips[clip.Name] = clip;

    /// <summary>The clip of that name; an unknown name gives a silent clip of that name, so a missing sound is never a crash.</summary>
    public AudioClip Get(string name) => _clips.TryGetValue(name, out var c) ? c : _clips[name] = new AudioClip(name, 0.2f);

    public IEnumerable<AudioClip> All => _clips.Values;
}
