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
}
