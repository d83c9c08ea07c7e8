using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>The sound button: on only for a sound switch of 1; any other value shows off and becomes 0.</summary>
public sealed class ButtonSound : SwitchButton
{
    public ButtonSound() : base(Switches.SoundOnPicture, Switches.SoundOffPicture) { }

    protected override bool IsOn(GameObject app) => Switches.SoundOn(app);

    protected override void Store(GameData data, int value) => data.sound_condition = value;
}
