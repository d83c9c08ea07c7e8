using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Ball;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Pieces;

/// <summary>Stars, the goal and the fall-out zone on a real board.</summary>
public class RunEndTests
{
    [Fact]
    public void A_star_is_picked_up_at_once_and_its_effect_is_gone_after_one_and_a_half_seconds()
    {
        var board = new PieceBoard().Row(-3, 8);
        board.Stars.Add(new Vector3(0, 1, 0));
        board.Boot();
        board.Launch();
        var star = board.World.FindWithTag(SceneTags.Star);
        for (int i = 0; i < 60 && GameObject.Exists(star); i++) board.Step();

        Assert.False(GameObject.Exists(star));
        Assert.Equal(1, board.Play.Control.star_point);
        // Searches the world afresh on each call, so the same question can be asked before and
        // after the effect ends.
        GameObject? Effect() => board.World.Objects.FirstOrDefault(o => o.IsAlive && o.GetComponent<StarEffect>() != null);
        Assert.NotNull(Effect());
        board.Steps(74); // 1.48 s
        Assert.NotNull(Effect());
        // 77 steps of 0.02 s make 1.54 s, just past the one and a half.
        board.Steps(3);
        Assert.Null(Effect());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_goal_passes_with_every_star_and_fails_with_one_missing(bool bothOnTheWay)
    {
        var board = new PieceBoard().Row(-3, 2);
        board.BaseBoxes.Add(new Vector3(0, 0, 2));
        board.Goal = new Vector3(3, 0, 0);
        board.Stars.Add(new Vector3(-1, 1, 0));
        // The ball rolls along z = 0, so a star at z = 2 stays uncollected.
        board.Stars.Add(bothOnTheWay ? new Vector3(1, 1, 0) : new Vector3(0, 1, 2));
        board.Boot();
        board.Launch();
        var control = board.Play.Control;
        for (int i = 0; i < 100 && !control.PassStageOn && !control.FailStageOn; i++) board.Step();

        Assert.Equal(bothOnTheWay, control.PassStageOn);
        Assert.Equal(!bothOnTheWay, control.FailStageOn);
        Assert.Equal(SceneTags.BaseGoal, board.BallRules.tag_ori);
        Assert.Equal(bothOnTheWay ? 6 : 0, board.Play.Stage.MpObject.Transform.ChildCount);
    }

    /// <summary>
    /// The goal neither stops nor removes the ball: at the end of a row it rolls on over the goal block and drops off
    /// the board before the result scene loads. From the pass on it is not drawn and lays no trail, so no ball shows
    /// outside the board; the fall-out zone still takes its body.
    /// </summary>
    [Fact]
    public void After_a_pass_the_ball_rolling_on_off_the_board_is_not_drawn()
    {
        var board = new PieceBoard().Row(-3, 2);
        board.Goal = new Vector3(3, 0, 0);
        board.Boot();
        board.Launch();
        var control = board.Play.Control;
        for (int i = 0; i < 200 && !control.PassStageOn; i++) board.Step();
        Assert.True(control.PassStageOn, "the ball did not reach the goal");
        var ball = board.Ball!;
        var trail = board.World.Objects.Single(o => o.IsAlive && o.GetComponent<BallEffect>() != null).GetComponent<ParticleEmitter>()!;

        float lowest = float.MaxValue;
        for (int i = 0; i < 200 && GameObject.Exists(ball); i++)
        {
            int dots = trail.Particles.Count;
            board.Step();
            if (!GameObject.Exists(ball)) break;
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
            Assert.DoesNotContain(ball.GetComponentsInChildren<MeshRenderer>(), look => look.Visible);
            Assert.True(trail.Particles.Count <= dots, $"the trail laid a dot at {ball.Transform.Position}");
        }

        Assert.True(lowest < -1.5f, $"the ball never dropped below the board (lowest {lowest})");
        Assert.False(GameObject.Exists(ball), "the fall-out zone did not take the ball");
    }

    [Fact]
    public void The_fall_out_zone_counts_the_ball_once_not_its_trigger_part()
    {
        var board = new PieceBoard().Row(-3, 0).Boot();
        board.Launch();
        board.Play.Stage.ball_num = 2; // so the first count does not end the run and reset the counter
        // Held from before the fall, so the loop follows this very ball.
        var ball = board.Ball;
        for (int i = 0; i < 200 && GameObject.Exists(ball); i++) board.Step();

        Assert.False(GameObject.Exists(ball));
        Assert.Equal(1, board.Play.OutZone.cnt);
        Assert.False(board.Play.Control.FailStageOn);
    }

    [Fact]
    public void With_one_ball_falling_out_fails_the_run_and_resets_the_count()
    {
        var board = new PieceBoard().Row(-3, 0).Boot();
        board.Launch();
        for (int i = 0; i < 200 && board.Ball != null; i++) board.Step();

        Assert.Null(board.Ball);
        Assert.True(board.Play.Control.FailStageOn);
        // Zero is the counter after its reset; the failed stage above shows that the fall was
        // counted.
        Assert.Equal(0, board.Play.OutZone.cnt);
    }
}
