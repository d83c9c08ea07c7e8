using Rollway.Engine;
using Rollway.Engine.Audio;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The music and sound switches as every screen reads them, and the pictures that show them: music is on while
/// the music player on the app object plays; sound is on only for a sound switch of 1.
/// </summary>
public static class Switches
{
    public const string MusicOnPicture = "music_on";
    public const string MusicOffPicture = "music_off";
    public const string SoundOnPicture = "sound_on";
    public const string SoundOffPicture = "sound_off";

    public static bool MusicOn(GameObject app) => app.GetComponent<AudioSource>()!.IsPlaying;

    public static bool SoundOn(GameObject app) => app.GetComponent<MainControl>()!.gameData.sound_condition == 1;
}
