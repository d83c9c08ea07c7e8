using System.Numerics;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Pieces;

/// <summary>The ball's stop report and fall damage on a real board.</summary>
public class BallRulesTests
{
    [Fact]
    public void A_ball_waiting_for_its_launch_is_never_reported_stopped_and_a_stopped_one_once()
    {
        var board = new PieceBoard().Row(-3, 3).Boot();
        board.Place(PieceKind.TagDirection, new Vector3(0, 0.51f, 0), rootYaw: 180f);
        board.PressPlay();
        board.Steps(24); // at rest on the start tag, 0.48 s, launch still pending
        Assert.Equal(0, board.Play.OutZone.cnt);
        Assert.False(board.BallRules.IsMoving);

        board.Launch();
        for (int i = 0; i < 200 && !board.Play.Control.FailStageOn; i++) board.Step();
        Assert.True(board.Play.Control.FailStageOn);
        Assert.Equal(1, board.Play.OutZone.cnt);
        board.Steps(60);
        Assert.Equal(1, board.Play.OutZone.cnt); // not moving again since the report
    }

    /// <summary>
    /// In the air the ball falls with the physics engine's gravity and, on top of it, the game's extra gravity:
    /// 20, or 3.5 while a lift has set the climbing flag.
    /// </summary>
    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 3.5f)]
    public void In_the_air_the_ball_falls_with_the_engine_gravity_and_the_extra_gravity(bool climbing, float extra)
    {
        var board = new PieceBoard().Row(-3, -2).Boot();
        board.Launch();
        board.Ball!.Transform.Position = new Vector3(0, 30, 0); // in the open air
        board.BallBody.Velocity = new Vector3(6, 0, 0);
        board.Step();

        float before = board.BallBody.Velocity.Y;
        for (int i = 0; i < 10; i++)
        {
            board.BallRules.up_condition = climbing;
            board.Step();
        }

        float perSecond = (before - board.BallBody.Velocity.Y) / (10 * board.World.Time.FixedDeltaTime);
        Assert.Equal(extra - PieceTuning.EngineGravity.Y, perSecond, 2);
        Assert.Equal(6f, board.BallBody.Velocity.X, 3);
    }

    public static TheoryData<string, int> Landings => new()
    {
        { "base box", 1 },
        { "goal", 0 },
        { "landing tag", 0 },
    };

    /// <summary>
    /// The ball falls from 1.6 above a top face and meets it at about −9.5. The physics closes the last gap within the
    /// landing step, so the rule sees the braking split over two steps, each costing what it took off (measured: 1,
    /// then 7), and never more than the 9.5 there were.
    /// </summary>
    [Theory]
    [MemberData(nameof(Landings))]
    public void A_hard_landing_costs_the_vertical_speed_lost_except_on_the_goal_or_a_landing_tag(string surface, int least)
    {
        var board = new PieceBoard().Row(-3, -2);
        if (surface == "goal") board.Goal = new Vector3(2, 0, 0);
        else board.BaseBoxes.Add(new Vector3(2, 0, 0));
        board.Boot();
        if (surface == "landing tag") board.Place(PieceKind.TagLanding, new Vector3(2, 0.51f, 0));
        board.Launch();

        board.Ball!.Transform.Position = new Vector3(2, 2.5f, 0);
        board.BallBody.Velocity = Vector3.Zero;
        board.BallBody.AngularVelocity = Vector3.Zero;
        int before = board.Play.Health.hp;
        board.Steps(40);

        int lost = before - board.Play.Health.hp;
        if (least == 0) Assert.Equal(0, lost);
        else
        {
            Assert.InRange(lost, least, 9);
            Assert.InRange(board.BallRules.damage, 1, lost);
            Assert.Equal((int)board.BallRules.DamageSpeed, board.BallRules.damage);
        }
    }

    [Theory]
    [InlineData(null, false, 6)]
    [InlineData(SceneTags.BaseGoal, false, 0)]
    [InlineData(SceneTags.MoveBox, true, 0)]
    public void Braking_from_minus_seven_to_minus_half_in_one_step_costs_six(string? surface, bool landingFlag, int cost)
    {
        var board = new PieceBoard().Row(-3, -2).Boot();
        board.Launch();
        var rules = board.BallRules;
        if (surface != null) rules.TagChange(surface);
        rules.condition_tag_landing = landingFlag;
        board.Ball!.Transform.Position = new Vector3(0, 30, 0); // in the open air
        int before = board.Play.Health.hp;

        board.BallBody.Velocity = new Vector3(0, -7, 0);
        board.Step();
        board.BallBody.Velocity = new Vector3(0, -0.5f, 0);
        board.Step();

        Assert.Equal(cost, before - board.Play.Health.hp);
    }
}
