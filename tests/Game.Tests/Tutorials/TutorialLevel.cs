using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Levels;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Tutorials;

/// <summary>A tutorial level booted headless, with the moves its tests make: presses at the cursor, deselecting, waiting for the ball.</summary>
internal static class TutorialLevel
{
    private const int RunFrames = 60 * 40;

    public static (PlayHarness, TutorialCursor) Boot(int level)
    {
        var play = PlayHarness.Boot(level);
        play.Frames(1);
        return (play, new TutorialCursor(play));
    }

    public static SolutionStep Step(string text) => LevelSolution.Parse("0: turns=0; " + text).Steps[0];

    /// <summary>Presses where the tip shows, after checking it shows that button.</summary>
    public static void PressAtTip(TutorialCursor cursor, GameObject button, string name)
    {
        cursor.AssertOn(button, $"before pressing {name}");
        cursor.TapTip();
    }

    /// <summary>A tap on a base box (its side, clear of what lies on it) clears the selection.</summary>
    public static void Deselect(PlayHarness play, Vector3 baseBox)
    {
        play.Host.Tap(play.ScreenPointOf(baseBox + new Vector3(0f, 0f, -0.45f)));
        play.Frames(1);
        Assert.Null(play.Control.target);
    }

    public static GameObject BridgeAt(PlayHarness play, Vector3 at) =>
        play.World.FindAllWithTag(SceneTags.MoveBridge).SingleOrDefault(b => Vector3.Distance(b.Transform.Position, at) < 1e-3f)
        ?? throw new Xunit.Sdk.XunitException($"no bridge hangs at {at}: bridges at {string.Join(", ", play.World.FindAllWithTag(SceneTags.MoveBridge).Select(b => b.Transform.Position))}");

    public static void WaitForBallAt(PlayHarness play, Vector2 cell) =>
        play.Host.RunUntil(() => play.World.FindWithTag(SceneTags.Ball) is { } ball
            && MathF.Abs(ball.Transform.Position.X - cell.X) < 0.35f && MathF.Abs(ball.Transform.Position.Z - cell.Y) < 0.35f,
            RunFrames, $"the ball at {cell}");

    public static void PassesWithThreeStars(PlayHarness play)
    {
        Assert.True(play.Control.PlayStageOn, "no run is on");
        play.Host.RunUntil(() => play.Control.PassStageOn || play.Control.FailStageOn, RunFrames, "the end of the run");
        Assert.True(play.Control.PassStageOn, $"the run failed: stars {play.Control.star_point}/{play.Stage.max_star_point}, health {play.Health.hp}");
        Assert.Equal(3, play.Main.star_num);
    }

    /// <summary>A solution step written as in the solution table ("place tag_direction (0,0.51,-1) yaw -90").</summary>
    public static void Do(PlayHarness play, string step) => new SolutionPlayer(play).Do(Step(step));
}
