using System.Numerics;

namespace Rollway.Engine.Tests.Physics;

/// <summary>A ball that sags a little over a gap steps up onto the far block's top face when the world allows it.</summary>
public class StepUpTests
{
    /// <summary>
    /// Rolls a ball of radius 0.4 at <paramref name="speed"/> over the one-cell gap at x = 4: whether it got over, and
    /// its speed and the largest upward speed once past the gap.
    /// </summary>
    private static (bool Crossed, float Speed, float Hop) CrossGap(float speed, float stepUp, float pull = 34f)
    {
        using var scene = new BoardScene();
        scene.Physics.StepUpHeight = stepUp;
        scene.Row(0, 3);
        scene.Row(5, 14);
        var ball = scene.Ball(1, 0, radius: 0.4f);
        ball.Gravity.Pull = pull;
        ball.Body.SetVelocityRolling(new Vector3(speed, 0, 0));
        if (!scene.RunUntil(() => ball.Position.X > 5f && ball.Position.Y > 0.5f, 1f)) return (false, 0f, 0f);
        float hop = 0;
        scene.RunUntil(() =>
        {
            hop = MathF.Max(hop, ball.Velocity.Y);
            return ball.Position.X > 8f;
        }, 1f);
        return (true, ball.Velocity.Length(), hop);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(15f)]
    public void A_fast_ball_crosses_a_gap_at_its_speed_when_it_may_step_up_and_strikes_the_far_rim_when_not(float speed)
    {
        var (crossed, steppedSpeed, steppedHop) = CrossGap(speed, stepUp: 0.2f);
        Assert.True(crossed);
        Assert.InRange(steppedSpeed, speed - 0.3f, speed + 0.3f);
        Assert.True(steppedHop < 0.5f, $"the ball hopped at {steppedHop} after stepping up");

        var (_, struckSpeed, struckHop) = CrossGap(speed, stepUp: 0f);
        Assert.True(struckSpeed < speed - 1f || struckHop > 1f, $"the rim cost nothing: {struckSpeed}, hop {struckHop}");
    }

    [Fact]
    public void A_ball_sagging_more_than_the_step_height_still_drops_into_the_gap()
    {
        Assert.False(CrossGap(4f, stepUp: 0.2f).Crossed);
    }

    /// <summary>A ball rolling off the end of an upper row onto the floor, then into the side of a block on the floor.</summary>
    private static List<Vector3> RollOffIntoWall(float stepUp)
    {
        using var scene = new BoardScene();
        scene.Physics.StepUpHeight = stepUp;
        scene.Row(0, 3, y: 1);
        scene.Row(0, 12, y: 0);
        scene.Block(10, 1, 0, "wall");
        var ball = scene.Ball(0, 0, floorTop: 1.5f);
        ball.Body.SetVelocityRolling(new Vector3(6, 0, 0));
        var path = new List<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            scene.Run(0.05f);
            path.Add(ball.Position);
        }
        return path;
    }

    [Fact]
    public void A_ball_rolling_off_an_edge_and_into_a_wall_goes_the_same_way_with_or_without_the_step_up()
    {
        var plain = RollOffIntoWall(0f);
        var stepped = RollOffIntoWall(0.2f);
        Assert.True(plain[^1].X is > 8.5f and < 9.3f && MathF.Abs(plain[^1].Y - 0.8f) < 0.01f, $"the ball did not end at the wall: {plain[^1]}");
        for (int i = 0; i < plain.Count; i++)
            Assert.True(Vector3.Distance(plain[i], stepped[i]) < 1e-4f, $"step {i}: {plain[i]} against {stepped[i]}");
    }

    [Fact]
    public void The_step_height_is_refused_when_negative_or_not_a_number()
    {
        using var scene = new BoardScene();
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.StepUpHeight = -0.1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.StepUpHeight = float.NaN);
        Assert.Equal(0f, scene.Physics.StepUpHeight);
    }
}
