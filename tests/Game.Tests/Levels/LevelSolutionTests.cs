using System.Globalization;
using System.Numerics;
using System.Text;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels;
using Rollway.Game.Levels.Read;
using Rollway.Game.Tests.Support;
using Xunit.Abstractions;

namespace Rollway.Game.Tests.Levels;

/// <summary>
/// Every level is played along its hint route the way a player does it: pieces dragged from the palette,
/// turned with a tap and Rotate, the start tag turned, Play pressed, and the run-time moves made when the
/// ball reaches their cell. The level must pass with every star, health left and the full rating.
/// </summary>
public class LevelSolutionTests
{
    private const float SecondsAllowed = 40f;
    private readonly ITestOutputHelper _output;

    public LevelSolutionTests(ITestOutputHelper output) { _output = output; }

    /// <summary>The frame rates every route is played at: the physics steps at a fixed rate whatever the frames do.</summary>
    private static readonly int[] FrameRates = { 30, 60, 144 };

    /// <summary>
    /// A line marked "quick hands" times its run-time moves closer than a tap or a drag takes at the slowest rate
    /// (each lasts a few frames, so twice as long at 30 frames a second as at 60): it is played from 60 up.
    /// </summary>
    private const int QuickHandsSlowestRate = 60;

    public static TheoryData<string, int> Lines
    {
        get
        {
            var lines = new TheoryData<string, int>();
            foreach (var line in LevelSolutionTable.Lines)
            {
                bool quick = LevelSolution.Parse(line).QuickHands != null;
                foreach (var rate in FrameRates.Where(r => !quick || r >= QuickHandsSlowestRate)) lines.Add(line, rate);
            }
            return lines;
        }
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_hinted_route_passes_the_level(string line, int framesPerSecond) =>
        PlaysThrough(LevelSolution.Parse(line), frameTime: 1f / framesPerSecond);

    [Fact]
    public void Every_shipped_card_has_one_solution_line_and_every_line_a_card()
    {
        var solved = LevelSolutionTable.Lines.Select(l => LevelSolution.Parse(l).Level).ToList();
        Assert.Equal(solved.Distinct(), solved);
        Assert.Equal(ShippedLevels.Book.Numbers, solved.Order());
    }

    /// <summary>
    /// A line proves its level's hints by placing them ("hints"); one that writes its pieces out says why it departs
    /// from them, and it must really differ from them (else it belongs in the "hints" form).
    /// </summary>
    [Fact]
    public void Every_line_places_its_hints_or_says_why_it_departs_from_them()
    {
        foreach (var solution in LevelSolutionTable.Lines.Select(LevelSolution.Parse).Where(s => s.KnownFailure == null))
        {
            Assert.True(solution.PlacesHints != (solution.Departure != null),
                $"level {solution.Level}: a line either places its hints or says \"departs from hints: cause\", not both or neither");
            if (solution.PlacesHints) continue;
            var hinted = HintRoute.Steps(ShippedLevels.Book.Read(solution.Level), solution.DuringRun).Select(Written);
            Assert.False(hinted.Order().SequenceEqual(solution.BeforePlay.Where(s => s.Action == SolutionAction.Place).Select(Written).Order()),
                $"level {solution.Level} places exactly its hinted pieces: write \"hints\" instead of its steps and drop its departure mark");
        }
    }

    /// <summary>Where the hints show one spot at several yaws, a "hints" line turns the piece there to each of the later ones during the run.</summary>
    [Fact]
    public void A_hints_line_turns_each_piece_to_every_other_yaw_its_hints_show()
    {
        foreach (var solution in LevelSolutionTable.Lines.Select(LevelSolution.Parse).Where(s => s.PlacesHints))
        {
            var turns = solution.DuringRun.Where(s => s.Action == SolutionAction.Turn).ToList();
            foreach (var hint in HintRoute.LaterYaws(ShippedLevels.Book.Read(solution.Level), solution.DuringRun))
                Assert.True(turns.Any(t => Vector3.Distance(t.Position, hint.Position) < 1e-3f && Angles.YawIs(t.Yaw, hint.Yaw)),
                    $"level {solution.Level}: the hint {hint} is never reached: no run-time turn of that piece to yaw {hint.Yaw}");
        }
    }

    /// <summary>A placing step as the table would write it, for comparing pieces whatever their order (boxes and bridges at any yaw).</summary>
    private static string Written(SolutionStep step) => string.Create(CultureInfo.InvariantCulture,
        $"{step.Piece} {step.Position} {(step.Piece is SceneTags.MoveBox or SceneTags.MoveBridge ? 0f : Angles.Wrap360(step.Yaw)):0}");

    private const string NewLevelCard = """
        **Level 500 (`Stage500`)**: pieces `TagDirection`; camera 5; start (-1, 0.51, 0) angle 180; stars 2; hint steps 1.

        | z \ x | -1 | 0 | 1 |
        |---|---|---|---|
        | 2 | . | . | G |
        | 1 | . | . | # * |
        | 0 | # S | # * | # |

        - Hint step 1: tag_direction_on (1, 0.51, 0) yaw -90.

        Template values: max_hp 10; max_mp 10; mp_star1 4; mp_star2 7; max_hint 1; hint_mp 1; stage_length 0.
        """;

    [Fact]
    public void A_card_added_to_the_book_is_a_playable_level_without_code()
    {
        var levels = LevelCardBook.Embedded().Add("levels/86-101/level-500.card", NewLevelCard);
        PlaysThrough(LevelSolution.Parse("500: turns=0; hints"), levels);
    }

    /// <summary>The last hand-made level, passed along its line, ends on the result scene, whose Next opens level 101: a drawn level.</summary>
    [Fact]
    public void Passing_level_100_along_its_line_leads_through_the_result_scene_to_a_generated_level_101()
    {
        var play = PlaysThrough(LevelSolution.Parse(LevelSolutionTable.Lines.Single(l => LevelSolution.Parse(l).Level == 100)));
        play.Frames(1);
        Assert.Equal(101, play.Main.stage_num);

        play.Click(play.Named("ButtonNextLevel"));
        play.Frames(2);
        Assert.Equal(SceneNames.Play, play.World.Scenes.ActiveScene);
        Assert.Equal(101, play.Control.stage_num);
        Assert.True(play.Control.random_condition, "level 101 was not drawn");
        Assert.Contains(play.World.Objects, o => o.IsAlive && o.GetComponent<Stage101>() != null);
        Assert.Equal(play.Control.random_star.Count, play.Stage.max_star_point);
    }

    /// <summary>Plays a line through to the result scene (or, for a line marked known failing, to its expected end).</summary>
    private PlayHarness PlaysThrough(LevelSolution solution, LevelCardBook? levels = null, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        var play = PlayHarness.Boot(solution.Level, levels: levels, frameTime: frameTime);
        var player = new SolutionPlayer(play);

        player.Build(solution, levels);
        player.BringIntoReach(solution.DuringRun.Where(s => s.Action != SolutionAction.Pass).Select(s => s.Position).ToArray());
        play.Click(play.Control.ButtonPlay);
        Assert.True(play.Control.PlayStageOn, "Play did not start the run");

        var pending = new Queue<SolutionStep>(solution.DuringRun);
        var trail = new StringBuilder();
        int frames = (int)(SecondsAllowed / play.Host.FrameTime);
        bool failedFirst = false;
        // After "pass (x,z)" a move at that same cell waits until the ball has left it and come back.
        Vector2? left = null;
        for (int f = 0; f < frames && !play.Control.PassStageOn && (!play.Control.FailStageOn || solution.EarlyGoalFail != null); f++)
        {
            var ball = play.World.FindWithTag(SceneTags.Ball);
            if (ball != null && f % 3 == 0) trail.Append(Trace(ball, f * play.Host.FrameTime, play.Health.hp));
            failedFirst |= play.Control.FailStageOn;
            if (ball != null && left is { } cell && !Reached(ball, cell)) left = null;
            if (ball != null && pending.TryPeek(out var next) && next.When != left && Reached(ball, next.When!.Value))
            {
                pending.Dequeue();
                player.Do(next);
                left = next.Action == SolutionAction.Pass ? next.When : null;
                continue;
            }
            play.Frames(1);
        }

        string story = $"level {solution.Level}: stars {play.Control.star_point}/{play.Stage.max_star_point}, " +
                       $"health {play.Health.hp}, moves left {pending.Count}; ball (t: x, y, z | vx, vy, vz | health):\n{trail}";
        if (solution.KnownFailure != null)
        {
            Assert.False(play.Control.PassStageOn,
                $"level {solution.Level} now passes: remove its mark \"known failing: {solution.KnownFailure}\" from the table");
            return play;
        }
        Assert.True(play.Control.PassStageOn, "the level did not pass; " + story);
        _output.WriteLine($"level {solution.Level} passed: health {play.Health.hp} of {play.Stage.max_hp}, mana {play.Mana.mp} of {play.Stage.max_mp}");
        Assert.Empty(pending);
        if (solution.EarlyGoalFail != null) Assert.True(failedFirst, $"level {solution.Level} no longer fails at the goal first: drop its mark; " + story);
        else Assert.False(play.Control.FailStageOn, story);
        Assert.Equal(play.Stage.max_star_point, play.Control.star_point);
        Assert.True(play.Health.Value > 0f, story);
        Assert.Equal(3, play.Main.star_num);
        // Waited by game time: the result scene comes the pass delay after the goal, whatever the frame rate.
        int framesToResult = (int)MathF.Ceiling((RunTimers.PassDelay + 1f) / play.Host.FrameTime);
        play.Host.RunUntil(() => play.World.Scenes.ActiveScene == "Pass", framesToResult, "the result scene");
        return play;
    }

    private static bool Reached(GameObject ball, Vector2 cell)
    {
        var p = ball.Transform.Position;
        return MathF.Abs(p.X - cell.X) < 0.35f && MathF.Abs(p.Z - cell.Y) < 0.35f;
    }

    private static string Trace(GameObject ball, float t, int health)
    {
        var p = ball.Transform.Position;
        var v = ball.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        return string.Create(CultureInfo.InvariantCulture, $"  {t:0.00}: {p.X:0.00}, {p.Y:0.00}, {p.Z:0.00} | {v.X:0.0}, {v.Y:0.0}, {v.Z:0.0} | {health}\n");
    }
}
