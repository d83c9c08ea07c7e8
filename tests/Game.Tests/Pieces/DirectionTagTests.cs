using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Pieces;

/// <summary>The direction tag on a real board: boost and cap, head-on stop, sideways turn, one action per entry.</summary>
public class DirectionTagTests
{
    /// <summary>A ball launched +x at 6 along z = 0 over base boxes from x −3 to 12.</summary>
    private static PieceBoard Straight() => new PieceBoard().Row(-3, 12).Boot();

    [Fact]
    public void Three_fresh_tags_in_a_row_add_four_each_time_up_to_fifteen()
    {
        var board = Straight();
        foreach (var x in new[] { -1f, 1f, 3f }) board.Place(PieceKind.TagDirection, new Vector3(x, 0.51f, 0));
        board.Launch();

        var arrivals = new List<float>();
        var departures = new List<float>();
        float last = board.BallBody.Velocity.Length();
        for (int i = 0; i < 120 && departures.Count < 3; i++)
        {
            board.Step();
            float now = board.BallBody.Velocity.Length();
            if (now > last + 1f) { arrivals.Add(last); departures.Add(now); }
            last = now;
            Assert.Equal(0f, board.Ball!.Transform.Position.Z, 3);
        }

        Assert.Equal(3, departures.Count);
        Assert.Equal(6f, arrivals[0], 2);
        Assert.Equal(10f, departures[0], 2);
        // Friction settles the boost (the spin is kept), so the second tag adds its 4 to what the ball brings.
        Assert.Equal(arrivals[1] + 4f, departures[1], 2);
        Assert.Equal(15f, departures[2], 2);
        Assert.True(arrivals[2] + 4f > 15f);
        Assert.True(board.BallBody.Velocity.X > 0);
    }

    /// <summary>
    /// The boost leaves the ball slipping: 10 along the ground with the spin of 6. Friction takes the slip out at the
    /// grip × the weight (0.5 × (20 extra + 14 of the engine's) = 17 per second squared, 0.34 per step) until the ball
    /// rolls at (5 × 10 + 2 × 6) / 7. A contact grips with the larger of its two sides, so on ice the ball's own grip does it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boosted_ball_slips_to_rolling_at_the_rate_its_grip_and_its_weight_give(bool ice)
    {
        var board = Straight();
        if (ice)
        {
            foreach (var box in board.World.FindAllWithTag(SceneTags.BaseBox))
                foreach (var collider in box.GetComponentsInChildren<BoxCollider>()) collider.Friction = 0f;
        }
        board.Place(PieceKind.TagDirection, new Vector3(-1, 0.51f, 0));
        board.Launch();
        for (int i = 0; i < 60 && board.BallBody.Velocity.X < 7f; i++) board.Step();
        Assert.Equal(10f, board.BallBody.Velocity.X, 3);

        var speeds = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            board.Step();
            speeds.Add(board.BallBody.Velocity.X);
        }
        board.Steps(10);

        Assert.Equal([9.66f, 9.32f, 8.98f], speeds.Take(3).Select(v => MathF.Round(v, 3)));
        Assert.InRange(board.BallBody.Velocity.X, 62f / 7f - 0.02f, 62f / 7f + 0.02f);
    }

    [Fact]
    public void A_ball_arriving_at_twenty_leaves_at_fifteen()
    {
        var board = Straight();
        board.Place(PieceKind.TagDirection, new Vector3(2, 0.51f, 0));
        board.Launch();
        board.BallBody.SetVelocityRolling(new Vector3(20, 0, 0));
        for (int i = 0; i < 25 && board.BallBody.Velocity.Length() > 19f; i++) board.Step();
        Assert.Equal(15f, board.BallBody.Velocity.X, 3);
    }

    [Fact]
    public void A_head_on_tag_stops_the_ball_which_is_reported_stopped_after_half_a_second()
    {
        var board = Straight();
        board.Place(PieceKind.TagDirection, new Vector3(0, 0.51f, 0), rootYaw: 180f);
        board.Launch();

        int stoppedAt = -1;
        for (int i = 0; i < 100 && stoppedAt < 0; i++)
        {
            board.Step();
            if (board.BallBody.Velocity.Length() < 0.1f) stoppedAt = i;
        }
        Assert.True(stoppedAt >= 0, "the ball never stopped");
        Assert.InRange(board.Ball!.Transform.Position.X, -0.3f, 0.3f);

        board.Steps(24); // 0.48 s standing still
        Assert.False(board.Play.Control.FailStageOn);
        board.Steps(3);
        Assert.True(board.Play.Control.FailStageOn);
        Assert.False(board.BallRules.IsMoving);
    }

    [Fact]
    public void A_tag_turned_to_plus_z_turns_the_ball_without_boost_onto_its_x()
    {
        var board = Straight();
        for (int z = 1; z <= 6; z++) board.Place(PieceKind.MoveBox, new Vector3(1, 0, z)); // a lane towards +z at layer 0
        board.Place(PieceKind.TagDirection, new Vector3(1, 0.51f, 0), rootYaw: -90f);
        board.Launch();

        for (int i = 0; i < 60 && board.BallBody.Velocity.Z < 1f; i++) board.Step();
        var v = board.BallBody.Velocity;
        Assert.Equal(6f, v.Z, 1);
        Assert.Equal(0f, v.X, 3);
        Assert.Equal(1f, board.Ball!.Transform.Position.X, 4);
    }

    [Fact]
    public void A_tag_standing_a_hair_below_360_acts_as_one_at_0()
    {
        var board = new PieceBoard { StartPosition = new Vector3(4, 0.51f, 0), StartAngle = 0f }.Row(-6, 4).Boot();
        var root = board.Place(PieceKind.TagDirection, new Vector3(1, 0.51f, 0), rootYaw: 179.95f);
        Assert.InRange(PieceBoard.PartOf(root).Transform.EulerAngles.Y, 359.9f, 359.99f);
        board.Launch();

        for (int i = 0; i < 60 && board.Ball!.Transform.Position.X > 0f && board.BallBody.Velocity.X > -7f; i++) board.Step();

        // Heading −x (yaw 0) with the ball already running −x: boosted from 6 to 10, not stopped as an odd yaw would be.
        Assert.Equal(-10f, board.BallBody.Velocity.X, 2);
    }

    [Fact]
    public void A_ball_that_stays_inside_the_volume_is_not_sent_again()
    {
        var board = Straight();
        board.Place(PieceKind.TagDirection, new Vector3(0, 0.51f, 0), rootYaw: 180f);
        board.Launch();
        for (int i = 0; i < 100 && board.BallBody.Velocity.Length() >= 0.1f; i++) board.Step();

        // Nudged back and forth inside the volume: the disarmed tag lets it roll.
        board.BallBody.SetVelocityRolling(new Vector3(-0.8f, 0, 0));
        board.Steps(15);
        Assert.True(board.BallBody.Velocity.X < -0.5f);
        board.BallBody.SetVelocityRolling(new Vector3(0.8f, 0, 0));
        board.Steps(15);
        Assert.True(board.BallBody.Velocity.X > 0.5f);
    }
}
