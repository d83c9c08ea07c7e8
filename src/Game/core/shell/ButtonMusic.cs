using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Shell;

/// <summary>The music button: shows on or off by whether the music plays, and stores that as the music switch.</summary>
public sealed class ButtonMusic : Component
{
    public string spriteOn = "music_on";
    public string spriteOff = "music_off";

    protected override void Start() => ChangeImage();

    public void ChangeImage()
    {
        var app = FindWithTag(ShellTags.Main)!;
        bool playing = app.GetComponent<AudioSource>()!.IsPlaying;
        GetComponent<Image>()!.Sprite = playing ? spriteOn : spriteOff;
        app.GetComponent<MainControl>()!.gameData.music_condition = playing ? 1 : 0;
    }
}
