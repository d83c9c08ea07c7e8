/*
 * Checks what starting a run does to the ad counter, the play timer and the play button. PlayStage
 * turns the time gathered in adtime into growth of admobCnt and then zeroes adtime, so the tests
 * write adtime directly instead of waiting.
 */
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Play;

public sealed class PlayAndAdCounterTests
{
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(5.01f, 0.2f)]
    [InlineData(15f, 0.5f)]
    [InlineData(25f, 1.0f)]
    [InlineData(30f, 1.0f)]
    public void Play_grows_the_ad_counter_by_the_time_since_the_last_play(float adtime, float growth)
    {
        var play = PlayTestBoot.Level();
        var data = play.Main.gameData;
        float before = data.admobCnt;
        // The rows pin the edges: exactly 5 seconds adds nothing, 5.01 adds 0.2, and 25 and 30
        // both add 1.
        play.Control.adtime = adtime;

        play.Control.PlayStage();

        Assert.Equal(before + growth, data.admobCnt, 4);
        Assert.Equal(0f, play.Control.adtime);
    }

    [Fact]
    public void The_time_since_the_last_play_stops_at_30_seconds()
    {
        var play = PlayTestBoot.Level();
        play.Control.adtime = 29.99f;

        // One frame of 1/60 second already carries 29.99 past 30, so an exact 30 after three
        // frames proves the cap.
        play.Frames(3);

        Assert.Equal(30f, play.Control.adtime);
    }

    [Fact]
    public void The_play_button_starts_a_run_and_disables_itself()
    {
        var play = PlayTestBoot.Level();
        // Starts from a non-zero count so that the reset to 0 can be seen.
        play.OutZone.cnt = 4;

        play.Click(play.Control.ButtonPlay);

        Assert.True(play.Control.PlayStageOn);
        Assert.False(play.Control.ButtonPlay.GetComponent<Button>()!.Interactable);
        Assert.Equal(0, play.OutZone.cnt);
        Assert.Equal(1, play.Stage.ball_num);
        Assert.Single(play.World.FindAllWithTag(SceneTags.Ball));
    }
}
