using Rollway.Engine;
using Rollway.Engine.Audio;

namespace Rollway.Game.Core.Shell;

/// <summary>Builds the persistent app object tagged "main".</summary>
public static class AppObject
{
    public const string Tag = "main";

    public static GameObject Create(World world)
    {
        world.BeginBatch();
        try
        {
            var app = world.CreateObject("App", tag: Tag);
            app.AddComponent(new AudioSource { Clip = world.Clips.Get("music"), Loop = true });
            app.AddComponent<MainControl>();
            app.AddComponent<AdmobReward>();
            app.AddComponent<AdmobScreen>();
            return app;
        }
        finally
        {
            world.EndBatch();
        }
    }
}
