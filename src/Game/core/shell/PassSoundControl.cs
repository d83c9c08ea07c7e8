using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>The result scene's sounds: applause at once, the pass jingle after 0.3 s, cut off after 5.3 s; the timer runs only with sound on.</summary>
public sealed class PassSoundControl : Component
{
    public const float JingleDelay = 0.3f;
    public const float JingleEnd = 5.3f;

    public float time;
    public bool PlayPassCon;
    public bool PlayApplauseCon;
    public bool condition = true;

    public GameObject SoundButton = null!;
    public GameObject SoundApplause = null!;
    public GameObject SoundPass = null!;

    private MainControl? _main;

    protected override void Start()
    {
        PlayPassCon = true;
        PlayApplauseCon = true;
    }

    protected override void Update()
    {
        if (!SoundOn()) return;
        time += Time.DeltaTime;
        if (PlayApplauseCon)
        {
            PlaySoundApplause();
            PlayApplauseCon = false;
        }
        if (PlayPassCon && time >= JingleDelay)
        {
            SetVolume(SoundPass, 0.3f);
            PlaySoundPass();
            PlayPassCon = false;
        }
        if (time > JingleEnd)
        {
            SoundPass.GetComponent<SoundEffect>()!.SoundStop();
            time = 6f;
        }
    }

    public void PlaySoundApplause()
    {
        if (!SoundOn()) return;
        SetVolume(SoundApplause, 0.5f);
        SoundApplause.GetComponent<SoundEffect>()!.SoundPlay();
    }

    public void PlaySoundPass()
    {
        if (SoundOn()) SoundPass.GetComponent<SoundEffect>()!.SoundPlay();
    }

    public void PlaySoundButton()
    {
        if (SoundOn()) SoundButton.GetComponent<SoundEffect>()!.SoundPlay();
    }

    // The app object outlives the result scene, so its controller is looked up once, not every frame.
    private bool SoundOn()
    {
        _main ??= FindWithTag(SceneTags.Main)!.GetComponent<MainControl>()!;
        condition = _main.gameData.sound_condition == 1;
        return condition;
    }

    // The sound effect makes its source at its own start-up, which runs before any frame step.
    private static void SetVolume(GameObject sound, float volume)
    {
        var audio = sound.GetComponent<SoundEffect>()!.audio;
        if (audio != null) audio.Volume = volume;
    }
}
