using Rollway.Engine;
using Rollway.Engine.Audio;

namespace Rollway.Game.Core.Play;

/// <summary>A one-shot sound player: makes an audio source for its clip at start-up.</summary>
public sealed class SoundEffect : Component
{
    public AudioClip? audioclip;
    public AudioSource? audio;

    protected override void Start()
    {
        audio = GameObject.AddComponent(new AudioSource { Clip = audioclip, Loop = false });
    }

    /// <summary>Plays the clip from its start.</summary>
    public void SoundPlay() => audio?.Play();

    public void SoundStop() => audio?.Stop();
}
