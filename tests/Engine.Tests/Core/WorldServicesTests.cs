/*
 * Checks which services a World ends up with: harmless in-process defaults when none are given,
 * and the host's own objects when they are. It also checks that systems are limited to one of each
 * type. The worlds are only constructed and queried, never run for a frame.
 */
using Rollway.Engine.Ads;
using Rollway.Engine.Audio;
using Rollway.Engine.Hosting;
using Rollway.Engine.Services;

namespace Rollway.Engine.Tests.Core;

public sealed class WorldServicesTests
{
    [Fact]
    public void A_world_left_to_its_defaults_reaches_nothing_outside_the_process()
    {
        var world = new World();

        var request = world.Web.Get("https://rollway.example/store");
        // The offline client finishes the request on the spot with an error, so callers that wait
        // for IsDone do not hang.
        Assert.True(request.IsDone);
        Assert.Null(request.Text);
        Assert.Equal(OfflineWebClient.NoNetwork, request.Error);

        Assert.True(world.App.OpenUrl("https://rollway.example/store"));
        Assert.False(world.App.QuitRequested);
        Assert.IsType<MemoryLog>(world.Log);
        Assert.IsType<MemoryPreferencesStore>(world.Prefs);
        Assert.IsType<NeverLoadingAdsProvider>(world.Ads);
        Assert.IsType<NullAudioBackend>(world.AudioBackend);
    }

    [Fact]
    public void The_services_a_host_hands_in_are_the_ones_the_world_uses_and_the_rest_stay_inert()
    {
        var prefs = new MemoryPreferencesStore();
        var launcher = new RecordingUrlLauncher();
        var app = new ApplicationServices(new MemoryLog(), launcher, version: "2.0");

        // Only App and Prefs are filled in, which leaves Web to show that one missing service
        // falls back by itself.
        var world = new World(new HostServices { App = app, Prefs = prefs });
        world.App.OpenUrl("https://rollway.example/store");

        Assert.Same(app, world.App);
        Assert.Same(prefs, world.Prefs);
        Assert.Equal(["https://rollway.example/store"], launcher.Opened);
        Assert.IsType<OfflineWebClient>(world.Web);
    }

    [Fact]
    public void A_second_system_of_a_kind_is_refused_so_nothing_runs_twice_a_frame()
    {
        var world = new World();
        world.AddSystem(new PreferencesFlusher());

        // A separate instance is passed, so the refusal has to go by type and not by reference.
        var e = Assert.Throws<InvalidOperationException>(() => world.AddSystem(new PreferencesFlusher()));

        Assert.Contains(nameof(PreferencesFlusher), e.Message);
    }
}
