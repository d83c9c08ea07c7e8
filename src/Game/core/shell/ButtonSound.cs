using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>The sound button: on only for a sound switch of 1; any other value shows off and becomes 0.</summary>
public sealed class ButtonSound : SwitchButton
{
    public ButtonSound() : base(SwitchPictures.SoundOn, SwitchPictures.SoundOff) { }

    protected override bool IsOn(GameObject app) => AppObject.SoundOn(app);

    protected override void Store(GameData data, int value) => data.sound_condition = value;
}
