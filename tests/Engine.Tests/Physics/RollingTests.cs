/*
 * Rolls balls over boards built from unit blocks and checks speed, height and line against values
 * worked out from the board's geometry. A block at layer y has its top face at y + 0.5, so a
 * resting ball's centre sits one radius above that. Each test builds its own BoardScene, sets the
 * ball's velocity, then advances the world. Roll watches whole runs for bumps, while the tests
 * with RunUntil sample the ball inside the stop condition, so brief jolts or overshoots are seen
 * as well as the end state.
 */
using System.Numerics;

namespace Rollway.Engine.Tests.Physics;

/// <summary>A ball on a board of unit blocks: straight over seams, off an edge, up a lift.</summary>
public class RollingTests
{
    /// <summary>Rolls the ball for <paramref name="seconds"/>, returning the largest |vy| and the largest distance from its line.</summary>
    private static (float MaxVerticalSpeed, float MaxOffLine) Roll(BoardScene scene, Ball ball, Vector3 direction, float seconds)
    {
        var start = ball.Position;
        // The projection in the loop is only right for a unit vector, so the direction is
        // normalised here whatever the caller passes.
        direction = Vector3.Normalize(direction);
        float maxVy = 0, maxOff = 0;
        // Rounded before the cast, since a float quotient just under a whole number would
        // otherwise lose a frame.
        int frames = (int)MathF.Round(seconds / BoardScene.Frame);
        for (int i = 0; i < frames; i++)
        {
            scene.World.Frame(BoardScene.Frame);
            var moved = ball.Position - start;
            // Removes the part of the movement along the line. What is left includes height, so a
            // hop counts as leaving the line too: along X, a move of (6, 0.002, 0) leaves (0,
            // 0.002, 0).
            var across = moved - Vector3.Dot(moved, direction) * direction;
            maxVy = MathF.Max(maxVy, MathF.Abs(ball.Velocity.Y));
            maxOff = MathF.Max(maxOff, across.Length());
        }
        return (maxVy, maxOff);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    [InlineData(0.35f)]
    public void A_ball_rolls_along_a_row_of_blocks_without_bumping_at_the_seams(float radius)
    {
        using var scene = new BoardScene();
        scene.Row(0, 8);
        var ball = scene.Ball(0, 0, radius);
        ball.Body.SetVelocityRolling(new Vector3(6, 0, 0));

        var (maxVy, maxOff) = Roll(scene, ball, Vector3.UnitX, 1f);

        Assert.True(maxVy < 0.01f, $"vertical speed reached {maxVy}");
        Assert.True(maxOff < 0.001f, $"left its line by {maxOff}");
        Assert.InRange(ball.Velocity.Length(), 6f * 0.99f, 6f * 1.01f);
        // One second at 6 units/s from x = 0 ends near x = 6, well short of the row's end at 8.5.
        Assert.InRange(ball.Position.X, 5.5f, 6.5f);
        Assert.InRange(ball.Position.Y, 0.5f + radius - 0.01f, 0.5f + radius + 0.01f);
    }

    [Fact]
    public void A_ball_rolls_diagonally_across_a_floor_over_edges_and_corners_without_bumping()
    {
        using var scene = new BoardScene();
        for (int x = 0; x < 5; x++)
            for (int z = 0; z < 5; z++)
                scene.Block(x, 0, z);
        // The line x = z passes exactly through the corners where four blocks meet, at 0.5, 1.5
        // and 2.5. In 0.6 s the ball covers 3.6 units, about 2.55 on each axis, and so stays on
        // the floor.
        var ball = scene.Ball(0, 0);
        var direction = Vector3.Normalize(new Vector3(1, 0, 1));
        ball.Body.SetVelocityRolling(direction * 6);

        var (maxVy, maxOff) = Roll(scene, ball, direction, 0.6f);

        Assert.True(maxVy < 0.01f, $"vertical speed reached {maxVy}");
        Assert.True(maxOff < 0.001f, $"left its line by {maxOff}");
        Assert.InRange(ball.Velocity.Length(), 6f * 0.99f, 6f * 1.01f);
    }

    [Fact]
    public void A_ball_launched_without_spin_slides_and_settles_rolling_at_five_sevenths_of_its_speed()
    {
        using var scene = new BoardScene();
        scene.Row(0, 8);
        var sliding = scene.Ball(0, 0);
        // Sets the linear velocity alone, so the ball starts without the spin that rolling needs
        // and friction has to supply it.
        sliding.Body.Velocity = new Vector3(6, 0, 0);
        scene.Run(1f);

        // For a solid sphere, friction at the contact takes 2/7 of the launch speed before
        // slipping ends: 6 becomes about 4.29.
        Assert.InRange(sliding.Velocity.X, 6f * 5 / 7 - 0.1f, 6f * 5 / 7 + 0.1f);
        // Rolling towards +X turns the ball about -Z at speed over radius, here about -4.29 / 0.3
        // = -14.3 rad/s.
        Assert.InRange(sliding.Body.AngularVelocity.Z, -sliding.Velocity.X / 0.3f - 0.1f, -sliding.Velocity.X / 0.3f + 0.1f);
    }

    [Fact]
    public void A_ball_rolling_off_an_edge_drops_one_layer_lands_and_goes_on_straight()
    {
        using var scene = new BoardScene();
        // The upper row ends at x = 3.5 and the lower one runs on beneath it, so there is a floor
        // to land on.
        scene.Row(0, 3, y: 1);
        scene.Row(0, 12, y: 0);
        var ball = scene.Ball(0, 0, floorTop: 1.5f);
        ball.Body.SetVelocityRolling(new Vector3(6, 0, 0));

        // The centre is at 1.8 on the upper layer and 0.8 on the lower, so passing 1.0 means the
        // ball is truly falling.
        Assert.True(scene.RunUntil(() => ball.Position.Y < 1.0f, 1f), "the ball never left the upper layer");
        scene.Run(0.5f);

        Assert.InRange(ball.Position.Y, 0.8f - 0.01f, 0.8f + 0.01f);
        Assert.True(MathF.Abs(ball.Velocity.Y) < 0.01f, $"still moving vertically at {ball.Velocity.Y}");
        Assert.InRange(ball.Velocity.X, 5.9f, 6.1f);
        Assert.True(MathF.Abs(ball.Position.Z) < 0.001f && MathF.Abs(ball.Velocity.Z) < 0.001f, $"drifted sideways to {ball.Position.Z}");
    }

    /// <summary>
    /// A row with one cell left empty: a ball fast enough to sink less than the allowance into the gap rolls on
    /// over the far edge at its speed; with sharp edges the same ball is thrown up and slowed; a slow ball sinks
    /// past the allowance and still meets the edge.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 12.5f, true)]
    [InlineData(0f, 12.5f, false)]
    [InlineData(0.5f, 3f, false)]
    public void A_ball_crossing_a_gap_is_carried_onto_the_far_top_face_while_it_sank_less_than_the_allowance(
        float landing, float speed, bool carried)
    {
        using var scene = new BoardScene();
        scene.Row(0, 3);
        // Leaves cell 4 empty, a gap from x = 3.5 to 4.5.
        scene.Row(5, 12);
        var ball = scene.Ball(0, 0);
        ball.Object.GetComponent<SphereCollider>()!.TopEdgeLanding = landing;
        ball.Body.SetVelocityRolling(new Vector3(speed, 0, 0));

        float highest = 0;
        scene.RunUntil(() =>
        {
            highest = MathF.Max(highest, ball.Position.Y);
            // Stops one unit beyond the far edge, or once the centre has dropped below the middle
            // of the row.
            return ball.Position.X > 5.5f || ball.Position.Y < 0f;
        }, 2f);

        // A ball that isn't carried may either fail to get past x = 5.5 or get past having lost
        // over a tenth of its speed; both count as having met the edge.
        if (carried)
        {
            Assert.InRange(ball.Velocity.X, speed * 0.97f, speed * 1.01f);
            Assert.True(highest < 0.8f + 0.05f, $"thrown up to {highest}");
        }
        else Assert.True(ball.Position.X < 5.5f || ball.Velocity.X < speed * 0.9f, $"went on at {ball.Velocity} from {ball.Position}");
    }

    [Fact]
    public void A_ball_running_into_a_wall_stops_at_its_face_instead_of_sinking_into_it()
    {
        using var scene = new BoardScene();
        scene.Row(0, 6);
        scene.Block(5, 1, 0, "wall");
        // Started off the step grid, so the ball would end a step well inside the wall if nothing stopped it.
        var ball = scene.Ball(0.07f, 0);
        ball.Body.SetVelocityRolling(new Vector3(6, 0, 0));

        // The condition never ends the run, so the greatest x is tracked for the full time and a
        // dip into the wall that is later pushed out still shows.
        float deepest = 0;
        scene.RunUntil(() =>
        {
            deepest = MathF.Max(deepest, ball.Position.X);
            return false;
        }, 1.5f);

        // The wall's face is at x = 4.5, so a ball of radius 0.3 touches it with its centre at
        // 4.2.
        Assert.InRange(deepest, 4.5f - 0.3f - 0.01f, 4.5f - 0.3f + 0.01f);
        Assert.InRange(ball.Position.X, 4.5f - 0.3f - 0.01f, 4.5f - 0.3f + 0.01f);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    [InlineData(0.35f)]
    [InlineData(0.4f)]
    public void A_ball_climbs_a_lift_from_the_block_in_front_of_it_onto_the_layer_above(float radius)
    {
        using var scene = new BoardScene();
        scene.Row(0, 4, y: 0);
        var lift = scene.Ramp(4, 1, 0);
        var zone = new GameObject(scene.World, "lift zone", lift.Transform);
        // Raised by 0.25 with a height of 1.5, the zone reaches from 0.5 below the lift's origin
        // to 1 above it, covering a ball at the crest.
        zone.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector3(1, 1.5f, 1), IsTrigger = true });
        zone.AddComponent<LiftZone>();
        scene.Row(5, 9, y: 1);
        var ball = scene.Ball(1, 0, radius);
        ball.Body.SetVelocityRolling(new Vector3(6, 0, 0));

        // From a few steps after it meets the slope until it is over the crest, the ball is only slowed
        // smoothly by gravity: no jolt where the slope meets the upper block.
        bool onSlope = false;
        int stepsOnSlope = 0;
        var before = ball.Velocity;
        Assert.True(scene.RunUntil(() =>
        {
            var now = ball.Velocity;
            // Climbing faster than 1 unit/s marks the start of the slope. From then on samples
            // short of x = 4.5 are counted, and the first three are not compared, which lets the
            // impact at the foot settle.
            if (!onSlope && now.Y > 1f) onSlope = true;
            else if (onSlope && ball.Position.X < 4.5f && ++stepsOnSlope > 3)
                Assert.True(Vector3.Distance(now, before) < 0.3f, $"jolted from {before} to {now} at {ball.Position}");
            // Updated on skipped samples too, so each comparison is between neighbouring samples.
            before = now;
            return ball.Position.X > 6.5f;
        }, 3f), $"the ball stopped at {ball.Position}");
        // Guards against passing without checking: six counted samples mean at least three were
        // compared.
        Assert.True(stepsOnSlope > 5);

        Assert.InRange(ball.Position.Y, 1.5f + radius - 0.01f, 1.5f + radius + 0.01f);
        Assert.InRange(ball.Velocity.X, 2f, 4.5f);
        Assert.True(MathF.Abs(ball.Position.Z) < 0.001f, $"drifted sideways to {ball.Position.Z}");
    }
}
