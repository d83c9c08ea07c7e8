/*
 * Parses a solution line, boots the level, has a SolutionPlayer build the route and clicks Play,
 * then steps single frames until a verdict or the time limit. A failed build and a finished run
 * both come back as a RunOutcome, with the cells the ball crossed as its trace. DrawSurvey.Why
 * sorts failures by the first word of their text, so rewording one here must be matched there.
 */
using Rollway.Engine;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;
using Rollway.Game.Tests.Levels;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// Plays a candidate line through the real play scene headless, by the solution table's player: pieces dragged from
/// the palette and turned through the screen, the start tag turned, Play pressed; then the run is watched until the
/// level passes or fails, as the table's test watches it.
/// </summary>
public static class CandidateRunner
{
    private const float SecondsAllowed = 40f;

    public static RunOutcome Run(LevelUnderTest level, string line, int framesPerSecond)
    {
        // Parsing and booting stay outside the try, so a malformed line throws to the caller
        // instead of becoming a failed outcome.
        var solution = LevelSolution.Parse(line);
        var play = level.Boot(1f / framesPerSecond);
        var player = new SolutionPlayer(play);
        var trace = new List<(int X, int Z, int Layer)>();
        try
        {
            player.Build(solution);
            play.Click(play.Control.ButtonPlay);
        }
        catch (Exception e) when (e is Xunit.Sdk.XunitException or InvalidOperationException)
        {
            return new RunOutcome(false, 0, play.Stage.max_star_point, play.Health.hp, play.Mana.mp, 0, "build: " + FirstLine(e.Message), trace);
        }
        var control = play.Control;
        // The limit counts simulated time: at 50 frames per second it is 2000 frames, however long
        // they take to compute.
        int frames = (int)(SecondsAllowed * framesPerSecond);
        var last = System.Numerics.Vector3.Zero;
        for (int f = 0; f < frames && !control.PassStageOn && !control.FailStageOn; f++)
        {
            play.Frames(1);
            var ball = play.World.FindWithTag(SceneTags.Ball);
            // With no ball in the scene, last keeps its previous position for the failure text.
            if (ball == null) continue;
            last = ball.Transform.Position;
            // Layer of the block under the ball: a centre at y 0.8 gives floor(0.3) = 0, at 1.8 it
            // gives 1.
            var cell = ((int)MathF.Round(last.X), (int)MathF.Round(last.Z), (int)MathF.Floor(last.Y - 0.5f));
            // Only consecutive repeats are dropped, so a cell crossed again later is listed again.
            if (trace.Count == 0 || trace[^1] != cell) trace.Add(cell);
        }
        bool passed = control.PassStageOn && !control.FailStageOn && control.star_point == play.Stage.max_star_point && play.Health.Value > 0f;
        string failure = passed ? "" : Describe(play, last);
        return new RunOutcome(passed, control.star_point, play.Stage.max_star_point, play.Health.hp, play.Mana.mp, play.Main.star_num, failure, trace);
    }

    private static string Describe(Rollway.Game.Tests.Support.PlayHarness play, System.Numerics.Vector3 last)
    {
        var control = play.Control;
        string at = $"({last.X:0.0},{last.Y:0.0},{last.Z:0.0})";
        if (play.Health.hp <= 0) return $"health spent at {at}";
        var goal = play.World.FindAllWithTag(SceneTags.BaseGoal).Single().Transform.Position;
        // && binds before ||, so the distance to the goal matters only for a failed stage; height
        // is not compared.
        if (control.PassStageOn || control.FailStageOn && MathF.Abs(last.X - goal.X) < 0.6f && MathF.Abs(last.Z - goal.Z) < 0.6f)
            return $"goal reached with {control.star_point} of {play.Stage.max_star_point} stars";
        if (!control.FailStageOn) return $"no verdict in {SecondsAllowed} s, ball at {at}";
        return last.Y < -0.5f ? $"fell off near {at}, {control.star_point} stars" : $"stopped at {at}, {control.star_point} stars";
    }

    private static string FirstLine(string s) => s.Split('\n')[0];
}
