using System.Numerics;
using Rollway.Game.Core.Play.Pieces;

namespace Rollway.Game.Tests.Pieces;

/// <summary>A fresh lift (root yaw 0) at (1, 1, 0) between a layer-0 lane (x ≤ 0) and a layer-1 lane (x ≥ 2).</summary>
public class LiftTests
{
    private static PieceBoard Board(Vector3 start, float angle)
    {
        var board = new PieceBoard { StartPosition = start, StartAngle = angle }.Row(-3, 0);
        for (int x = 2; x <= 5; x++) board.BaseBoxes.Add(new Vector3(x, 1, 0));
        board.Boot();
        board.Place(PieceKind.MoveUpDown, new Vector3(1, 1, 0));
        return board;
    }

    /// <summary>A direction tag on the lane first speeds the ball up to 10, as the levels do before a lift.</summary>
    [Fact]
    public void A_ball_travelling_plus_x_climbs_with_the_lowered_gravity_onto_the_upper_lane()
    {
        var board = Board(new Vector3(-3, 0.51f, 0), 180f);
        board.Place(PieceKind.TagDirection, new Vector3(-2, 0.51f, 0));
        board.Launch();
        bool climbed = false;
        for (int i = 0; i < 150 && board.Ball!.Transform.Position.X < 3.5f; i++)
        {
            board.Step();
            climbed |= board.BallRules.up_condition;
            Assert.NotEqual(MoveUpDown.MoveDown, board.BallRules.tag_ori);
        }
        Assert.True(climbed);
        Assert.Equal(MoveUpDown.MoveUp, board.BallRules.tag_ori);
        // Rolling on the layer-1 top (1.5); with the full gravity it would have rolled back down.
        Assert.Equal(1.5f + PieceTuning.BallRadius, board.Ball!.Transform.Position.Y, 1);
        Assert.False(board.BallRules.up_condition);
        Assert.Equal(board.Play.Health.max_hp, board.Play.Health.hp);
    }

    [Fact]
    public void A_ball_travelling_minus_x_rolls_down_marked_move_down_without_the_climbing_flag()
    {
        var board = Board(new Vector3(4, 1.51f, 0), 0f);
        board.Launch();
        for (int i = 0; i < 150 && board.Ball!.Transform.Position.X > -1f; i++)
        {
            board.Step();
            Assert.False(board.BallRules.up_condition);
        }
        Assert.Equal(MoveUpDown.MoveDown, board.BallRules.tag_ori);
        Assert.Equal(0.5f + PieceTuning.BallRadius, board.Ball!.Transform.Position.Y, 1);
    }

    /// <summary>
    /// A ball sped along a lane passes under a goal two layers up over an empty cell and climbs the lift that
    /// begins at that cell's edge, as the lane under the goal of a shared board does: its top clears the goal's
    /// lower edge and it comes out on the upper lane.
    /// </summary>
    [Fact]
    public void A_ball_passing_under_a_goal_at_layer_2_climbs_the_lift_beside_it()
    {
        var board = new PieceBoard { StartPosition = new Vector3(-4, 0.51f, 0), StartAngle = 180f, Goal = new Vector3(-1, 2, 0) };
        board.Row(-4, -2);
        board.BaseBoxes.Add(new Vector3(0, 0, 0));
        for (int x = 1; x <= 4; x++) board.BaseBoxes.Add(new Vector3(x, 1, 0));
        board.Boot();
        board.Place(PieceKind.TagDirection, new Vector3(-3, 0.51f, 0));
        board.Place(PieceKind.TagDirection, new Vector3(-2, 0.51f, 0));
        board.Place(PieceKind.MoveUpDown, new Vector3(0, 1, 0));
        board.Launch();
        var ball = board.Ball!;
        for (int i = 0; i < 150 && ball.IsAlive && ball.Transform.Position.X < 2f; i++) board.Step();
        Assert.True(ball.IsAlive && ball.Transform.Position.X >= 2f, $"the ball stopped at {ball.Transform.Position}");
        Assert.Equal(1.5f + PieceTuning.BallRadius, ball.Transform.Position.Y, 1);
    }

    /// <summary>Met from the side near its low end, the ramp turns the ball off towards the low side: it neither climbs nor rides the lift.</summary>
    [Fact]
    public void A_ball_meeting_the_lift_from_the_side_is_turned_aside_without_climbing()
    {
        var board = new PieceBoard { StartPosition = new Vector3(-0.25f, 0.51f, -3), StartAngle = 90f };
        for (int z = -3; z <= 1; z++) board.BaseBoxes.Add(new Vector3(0, 0, z));
        board.Boot();
        board.Place(PieceKind.MoveUpDown, new Vector3(0, 1, 1));
        board.Launch();
        for (int i = 0; i < 40; i++)
        {
            board.Step();
            Assert.False(board.BallRules.up_condition);
            Assert.True(board.Ball!.Transform.Position.Z < 0.5f, $"the ball went on into the lift's cell: {board.Ball.Transform.Position}");
        }
        Assert.True(board.BallBody.Velocity.X < -1f, $"the ball was not turned aside: {board.BallBody.Velocity}");
        Assert.Null(board.BallRules.tag_ori);
    }
}
