using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>The music button: shows on or off by whether the music plays, and stores that as the music switch.</summary>
public sealed class ButtonMusic : SwitchButton
{
    public ButtonMusic() : base(Switches.MusicOnPicture, Switches.MusicOffPicture) { }

    protected override bool IsOn(GameObject app) => Switches.MusicOn(app);

    protected override void Store(GameData data, int value) => data.music_condition = value;
}
