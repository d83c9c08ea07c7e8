/*
 * Gives the world its sound output device and its clip library.
 */
using Rollway.Engine.Audio;

namespace Rollway.Engine;

public sealed partial class World
{
    /// <summary>The sound device.</summary>
    public IAudioBackend AudioBackend { get; }

    public AudioClipLibrary Clips { get; } = new();
}
