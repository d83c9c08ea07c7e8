using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Shell;

/// <summary>The sound button: on only for a sound switch of 1; any other value shows off and becomes 0.</summary>
public sealed class ButtonSound : Component
{
    public string spriteOn = "sound_on";
    public string spriteOff = "sound_off";

    protected override void Start() => ChangeImage();

    public void ChangeImage()
    {
        var data = FindWithTag(ShellTags.Main)!.GetComponent<MainControl>()!.gameData;
        bool on = data.sound_condition == 1;
        GetComponent<Image>()!.Sprite = on ? spriteOn : spriteOff;
        data.sound_condition = on ? 1 : 0;
    }
}
