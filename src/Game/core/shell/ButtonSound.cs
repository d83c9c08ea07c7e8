using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>The sound button: on only for a sound switch of 1; any other value shows off and becomes 0.</summary>
public sealed class ButtonSound : SwitchButton
{
    public ButtonSound() : base("sound_on", "sound_off") { }

    protected override bool IsOn(GameObject app) => app.GetComponent<MainControl>()!.gameData.sound_condition == 1;

    protected override void Store(GameData data, int value) => data.sound_condition = value;
}
