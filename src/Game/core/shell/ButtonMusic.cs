using Rollway.Engine;
using Rollway.Engine.Audio;

namespace Rollway.Game.Core.Shell;

/// <summary>The music button: shows on or off by whether the music plays, and stores that as the music switch.</summary>
public sealed class ButtonMusic : SwitchButton
{
    public ButtonMusic() : base("music_on", "music_off") { }

    protected override bool IsOn(GameObject app) => app.GetComponent<AudioSource>()!.IsPlaying;

    protected override void Store(GameData data, int value) => data.music_condition = value;
}
