/*
 * Plays whole runs on small boards and checks how they end: at a goal, or by falling out past the
 * last box. Each test fills in its PieceBoard first, then calls Boot and Launch, because the board
 * script reads the boxes, stars and goal when the scene starts. The loops step physics until the
 * awaited event or a step limit, so a run that never gets there fails on the asserts instead of
 * hanging.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play;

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
