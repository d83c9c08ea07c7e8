using Rollway.Engine;
using Rollway.Engine.Audio;

namespace Rollway.Game.Core.Shared;

/// <summary>A one-shot sound player: makes an audio source for its clip at start-up.</summary>
public sealed class SoundEffect : Component
{
    public AudioClip? audioclip;
    public AudioSource? audio;

    /// <summary>An object "<paramref name="name"/>" under <paramref name="parent"/> that plays the clip named <paramref name="clip"/> when asked.</summary>
    public static GameObject Create(Transform parent, string name, string clip)
    {
        var world = parent.GameObject.World;
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new SoundEffect { audioclip = world.Clips.Get(clip) });
        return obj;
    }

    protected override void Start()
    {
        audio = GameObject.AddComponent(new AudioSource { Clip = audioclip, Loop = false });
    }

    /// <summary>Plays the clip from its start.</summary>
    public void SoundPlay() => audio?.Play();

    public void SoundStop() => audio?.Stop();
}
