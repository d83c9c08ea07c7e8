using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>The music button: shows on or off by whether the music plays, and stores that as the music switch.</summary>
public sealed class ButtonMusic : SwitchButton
{
    public ButtonMusic() : base(SwitchPictures.MusicOn, SwitchPictures.MusicOff) { }

    protected override bool IsOn(GameObject app) => AppObject.MusicOn(app);

    protected override void Store(GameData data, int value) => data.music_condition = value;
}
