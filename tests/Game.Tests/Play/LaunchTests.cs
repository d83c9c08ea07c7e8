/*
 * Follows a ball from its creation at Play to its launch half a second later, and checks what a
 * retry leaves behind. PlayStage makes the ball, and start_condition stays up until the delayed
 * launch sets the velocity from the start tag's yaw. Calling setStage in the meantime empties the
 * run without cancelling that launch.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class LaunchTests
{
    /// <summary>
    /// Quarter-turn headings give speed 6 along one axis: 0 to -x, 90 to +z, 180 to +x, 270 or -90
    /// to -z. Turns made before Play count, so 180 - 90 launches as 90 does. A heading of 45 gives
    /// no velocity, though the flag still falls.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -6f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 6f)]
    [InlineData(180f, 0f, 6f, 0f, 0f)]
    [InlineData(270f, 0f, 0f, 0f, -6f)]
    [InlineData(-90f, 0f, 0f, 0f, -6f)]
    [InlineData(180f, -90f, 0f, 0f, 6f)]
    [InlineData(180f, -180f, -6f, 0f, 0f)]
    [InlineData(45f, 0f, 0f, 0f, 0f)]
    public void A_ball_is_launched_half_a_second_after_play_along_its_start_tags_heading(
        float startAngle, float turnBeforePlay, float vx, float vy, float vz)
    {
        var play = PlayTestBoot.Level(new TestLevel { StartAngle = startAngle });
        var tag = play.Stage.StartTags[0];
        for (float turned = 0; turned > turnBeforePlay; turned -= 90f) tag.Transform.Rotate(Vector3.UnitY, -90f);

        play.Control.PlayStage();
        var body = play.Stage.Balls[0].GetComponent<Rigidbody>()!;
        // These 25 frames stop short of the half second, and the 10 run later go past it.
        play.Frames(25);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(play.Stage.start_condition);
        play.Frames(10);

        AssertNear(new Vector3(vx, vy, vz), body.Velocity);
        Assert.False(play.Stage.start_condition);
    }

    [Fact]
    public void A_ball_is_made_039_above_its_start_tag()
    {
        var play = PlayTestBoot.Level(new TestLevel { StartPosition = new Vector3(-2f, 0.51f, 0f) });

        play.Control.PlayStage();

        // The tag's height of 0.51 plus 0.39 gives 0.90.
        var ball = Assert.Single(play.Stage.Balls);
        AssertNear(new Vector3(-2f, 0.90f, 0f), ball.Transform.Position);
        Assert.Same(play.Stage.Transform, ball.Transform.Parent);
    }

    [Fact]
    public void A_retry_within_half_a_second_of_play_leaves_the_launch_nothing_but_its_flag()
    {
        var play = PlayTestBoot.Level();
        play.Control.PlayStage();
        play.Frames(10);

        play.Stage.setStage();
        play.Frames(1);
        Assert.Empty(play.Stage.Balls);
        Assert.Empty(play.Stage.Stars);
        Assert.True(play.Stage.start_condition);
        Assert.True(play.Stage.reset_condition);
        Assert.Equal(0, play.Stage.ball_num);
        // With the 11 frames already run this passes the launch time: the flag falls, yet no ball
        // appears.
        play.Frames(40);

        Assert.False(play.Stage.start_condition);
        Assert.Empty(play.World.FindAllWithTag(SceneTags.Ball));
    }

    [Fact]
    public void A_retry_renews_the_run_container()
    {
        var play = PlayTestBoot.Level();
        var old = play.Stage.MpObject;

        play.Stage.setStage();

        // The old container is dead as soon as setStage returns, with no frame run.
        Assert.False(old.IsAlive);
        Assert.True(play.Stage.MpObject.IsAlive);
        Assert.NotSame(old, play.Stage.MpObject);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
