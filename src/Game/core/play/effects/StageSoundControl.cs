using Rollway.Engine;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Core.Play.Effects;

/// <summary>The play scene's sound effects, each only while the sound switch is on.</summary>
public sealed class StageSoundControl : Component
{
    /// <summary>Seconds between the goal and the pass jingle.</summary>
    public const float PassJingleDelay = 0.3f;

    public float time;
    public bool PlayPassCon;
    public bool StopPassCon;
    public bool condition = true;
    public GameObject SoundButton = null!;
    public GameObject SoundPutBox = null!;
    public GameObject SoundBallDamage = null!;
    public GameObject SoundPass = null!;
    public GameObject SoundGoal = null!;
    public GameObject SoundGetStar = null!;

    /// <summary>Reads the sound switch into <see cref="condition"/>: true when sounds are on.</summary>
    private bool SoundOn()
    {
        condition = AppObject.Control(World)!.gameData.sound_condition == 1;
        return condition;
    }

    public void PlaySoundButton()
    {
        if (SoundOn()) Effect(SoundButton).SoundPlay();
    }

    public void PlaySoundPutBox()
    {
        if (SoundOn()) Effect(SoundPutBox).SoundPlay();
    }

    public void PlaySoundBallDamage()
    {
        if (SoundOn()) Effect(SoundBallDamage).SoundPlay();
    }

    public void PlaySoundGoal()
    {
        if (!SoundOn()) return;
        PlayAt(SoundGoal, 0.3f);
    }

    public void PlaySoundGetStar()
    {
        if (!SoundOn()) return;
        PlayAt(SoundGetStar, 0.5f);
    }

    /// <summary>Asks for the pass jingle, which sounds <see cref="PassJingleDelay"/> later unless cancelled.</summary>
    public void PlaySoundPass()
    {
        if (SoundOn()) PlayPassCon = true;
    }

    /// <summary>Cancels a pending pass jingle and stops one that is playing.</summary>
    public void StopSoundPass()
    {
        if (!SoundOn()) return;
        Effect(SoundPass).SoundStop();
        StopPassCon = true;
    }

    protected override void Update()
    {
        // With no jingle asked for or cancelled there is nothing to do, and no need to read the switch.
        if (!PlayPassCon && !StopPassCon) return;
        if (!SoundOn()) return;
        if (PlayPassCon)
        {
            if (time < PassJingleDelay)
            {
                time += Time.DeltaTime;
                return;
            }
            if (!StopPassCon) PlayAt(SoundPass, 0.3f);
            time = 0f;
            PlayPassCon = false;
            StopPassCon = false;
        }
        else
        {
            StopPassCon = false;
        }
    }

    private static void PlayAt(GameObject sound, float volume)
    {
        var effect = Effect(sound);
        effect.audio?.Volume = volume;
        effect.SoundPlay();
    }

    private static SoundEffect Effect(GameObject sound) => sound.GetComponent<SoundEffect>()!;
}
