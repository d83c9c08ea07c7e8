namespace Rollway.Game.Core.Shared;

/// <summary>The pictures of the music and sound switches, on and off, on every screen that shows them.</summary>
public static class SwitchPictures
{
    public const string MusicOn = "music_on";
    public const string MusicOff = "music_off";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
}
