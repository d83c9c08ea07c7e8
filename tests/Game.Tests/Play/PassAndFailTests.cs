/*
 * Boots a level through PlayTestBoot, drives the run controller into a fail or a pass, and steps
 * frames to see when the panel or result scene appears. Delays are checked with frame counts on
 * both sides of the expected moment, at 60 frames a second. FailStageOn flips at once, while what
 * the player sees follows from the frames stepped afterwards.
 */
using Rollway.Engine.Hosting;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class PassAndFailTests
{
    [Fact]
    public void A_fail_by_health_shows_the_fail_panel_in_the_frame_that_sees_it()
    {
        var play = PlayTestBoot.Level();
        play.Control.PlayStage();

        play.Health.Damaged(10);
        Assert.True(play.Control.FailStageOn);
        play.Frames(1);

        Assert.True(play.Control.PanelFail.ActiveSelf);
    }

    [Fact]
    public void A_fail_by_a_lost_ball_shows_the_fail_panel_after_one_second()
    {
        var play = PlayTestBoot.Level();
        play.Control.PlayStage();

        play.Control.OutCount();
        Assert.True(play.Control.FailStageOn);
        // 57 frames are 0.95 seconds, so the panel must still be hidden; 5 more make 62, just past
        // the second.
        play.Frames(57);
        Assert.False(play.Control.PanelFail.ActiveSelf);
        play.Frames(5);

        Assert.True(play.Control.PanelFail.ActiveSelf);
    }

    [Fact]
    public void A_ball_counted_out_does_not_fail_the_run_while_others_are_left()
    {
        var play = PlayTestBoot.Level();
        play.Control.PlayStage();
        // Set after PlayStage, since starting a run puts ball_num at 1 and would overwrite an
        // earlier value.
        play.Stage.ball_num = 2;

        play.Control.OutCount();
        Assert.False(play.Control.FailStageOn);
        play.Control.OutCount();

        Assert.True(play.Control.FailStageOn);
    }

    [Fact]
    public void A_pass_loads_the_result_scene_after_two_seconds_with_one_rise_of_the_ad_counter()
    {
        var play = PlayTestBoot.Level(services: new HostServices { Random = new FixedRandom(0.5f) });
        GameData data = play.Main.gameData;
        float before = data.admobCnt;
        // Both flags are raised together, so the test also requires a pass to win over a fail.
        play.Control.PassStageOn = true;
        play.Control.FailStageOn = true;

        int frames = play.Host.RunUntil(() => play.World.Scenes.ActiveScene == SceneNames.Pass, 200, "the result scene");

        Assert.InRange(frames, 120, 123);
        Assert.Equal(before + 2.0f, data.admobCnt, 4);
    }
}
