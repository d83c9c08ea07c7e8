using Rollway.Engine.Audio;

namespace Rollway.Engine;

public sealed partial class World
{
    private IAudioBackend _audioBackend = new NullAudioBackend();

    /// <summary>The sound device; a null backend until the host sets a real one.</summary>
    public IAudioBackend AudioBackend
    {
        get => _audioBackend;
        set => _audioBackend = value ?? new NullAudioBackend();
    }

    public AudioClipLibrary Clips { get; } = new();
}
