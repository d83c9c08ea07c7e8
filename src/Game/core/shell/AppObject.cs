using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// Builds the persistent app object tagged "main": progress and launching (<see cref="MainControl"/>), the music
/// player, the rewarded and interstitial ads, the banner and the overlay that draws local ads.
/// </summary>
public static class AppObject
{
    public const string MusicClip = "music";

    public static GameObject Create(World world)
    {
        world.BeginBatch();
        try
        {
            var app = world.CreateObject("App", tag: SceneTags.Main);
            app.AddComponent(new AudioSource { Clip = world.Clips.Get(MusicClip), Loop = true });
            app.AddComponent<MainControl>();
            app.AddComponent<AdmobReward>();
            app.AddComponent<AdmobScreen>();
            app.AddComponent<AdmobBanner>();
            AdCardOverlay.Build(app);
            return app;
        }
        finally
        {
            world.EndBatch();
        }
    }

    /// <summary>The app object, when there is one.</summary>
    public static GameObject? Find(World world) => world.FindWithTag(SceneTags.Main);

    /// <summary>The app object's controller: progress, the current level and the attempt rating.</summary>
    public static MainControl? Control(World world) => Find(world)?.GetComponent<MainControl>();

    /// <summary>Arms the interstitial on the app object, when there is one.</summary>
    public static void ArmInterstitial(World world) => Find(world)?.GetComponent<AdmobScreen>()?.ConditionCheck();

    /// <summary>Music is on while the music player on the app object plays.</summary>
    public static bool MusicOn(GameObject app) => app.GetComponent<AudioSource>()!.IsPlaying;

    /// <summary>Sound is on only for a sound switch of 1.</summary>
    public static bool SoundOn(GameObject app) => app.GetComponent<MainControl>()!.gameData.sound_condition == 1;
}
