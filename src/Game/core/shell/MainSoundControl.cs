using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>The menu's two click sounds, each played only while the sound switch is 1.</summary>
public sealed class MainSoundControl : Component
{
    public GameObject SoundButton = null!;
    public GameObject SoundEatLurmoline = null!;
    public bool condition = true;

    public void PlaySoundButton() => Play(SoundButton);

    public void PlaySoundEatLurmoline() => Play(SoundEatLurmoline);

    private void Play(GameObject sound)
    {
        condition = FindWithTag(SceneTags.Main)!.GetComponent<MainControl>()!.gameData.sound_condition == 1;
        if (condition) sound.GetComponent<SoundEffect>()!.SoundPlay();
    }
}
