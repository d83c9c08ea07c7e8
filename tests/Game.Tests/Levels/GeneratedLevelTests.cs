/*
 * Boots the play scene with a random source that answers from a script, so that the layout of a
 * generated level is known in advance. GeneratedDraw turns a goal layer, a board number and star
 * candidates into that script, and AssertBuilt compares the resulting world with them. The first
 * theory covers the draw itself, the second a board number overwritten after the draw, and the
 * last test follows one draw through retry, reset, hints and a second visit. BoardCells gives the
 * expected cells by rule, and the level board tests use it as well.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Levels;

/// <summary>Levels above 100: what a scripted draw builds, and how retry, reset, a new visit and hints treat the draw.</summary>
public class GeneratedLevelTests
{
    private const int Level = 101;

    /// <summary>
    /// The scripted source has to be in the host services at boot, because the level is drawn while
    /// the play scene starts.
    /// </summary>
    private static PlayHarness Boot(ScriptedRandom random, int level = Level) => PlayHarness.Boot(level, services: new HostServices { Random = random });

    /// <summary>The cells each board covers, by the rule that defines it rather than by its file.</summary>
    public static bool OnBoard(char board, int x, int z) => board switch
    {
        'A' => !(Math.Abs(x) == Math.Abs(z) && Math.Abs(x) <= 2),
        'B' => x != 0 && z != 0,
        _ => Math.Max(Math.Abs(x), Math.Abs(z)) is 1 or 3,
    };

    /// <summary>
    /// Filters the 7 by 7 cells from -3 to 3 on both axes. Board A keeps 40 of the 49, B keeps 36
    /// and C keeps 32; none of them covers the centre, where the goal stands.
    /// </summary>
    public static IEnumerable<Vector3> BoardCells(char board) =>
        from x in Enumerable.Range(-3, 7)
        from z in Enumerable.Range(-3, 7)
        where OnBoard(board, x, z)
        select new Vector3(x, 0, z);

    /// <summary>
    /// Star candidates, unrelated to the boards of the same letters. None has x and z both 0, so
    /// none can coincide with a goal at any layer.
    /// </summary>
    private static readonly (int, int, int) A = (-2, 1, -3), B = (2, 3, 2), C = (1, 2, -1);

    /// <summary>
    /// The goal is at (0, layer, 0). A candidate on exactly that cell is dropped and a repeated one
    /// is kept once, at its first place. With the goal at layer 2, for example, (0, 2, 0) goes but
    /// (0, 1, 0) stays a star. The number of candidates runs from 4 to 7, and drawn board 0 means
    /// A, 1 means B and 2 means C.
    /// </summary>
    public static TheoryData<string, int, int, (int, int, int)[], (int, int, int)[], char> Draws => new()
    {
        // case, goal layer, drawn board, candidates, stars kept, board built
        { "goal at layer 0: a candidate over it is a star", 0, 0, [A, (0, 1, 0), (0, 3, 0), B], [A, (0, 1, 0), (0, 3, 0), B], 'A' },
        { "goal at layer 1, met by the first candidate", 1, 1, [(0, 1, 0), A, B, C], [A, B, C], 'B' },
        { "goal at layer 2, met in the middle", 2, 2, [A, B, (0, 2, 0), C, (0, 1, 0)], [A, B, C, (0, 1, 0)], 'C' },
        { "goal at layer 1, met by the last candidate", 1, 0, [A, B, C, (0, 2, 0), (0, 1, 0)], [A, B, C, (0, 2, 0)], 'A' },
        { "repeated candidates", 1, 1, [A, A, (0, 1, 0), B], [A, B], 'B' },
        { "seven repeats of one star", 0, 2, [C, C, C, C, C, C, C], [C], 'C' },
        { "every candidate at the goal", 2, 0, [(0, 2, 0), (0, 2, 0), (0, 2, 0), (0, 2, 0)], [], 'A' },
        { "over board B's empty cross and the start cell", 0, 1, [(-2, 1, 0), (0, 2, -2), (-3, 3, -3), (-3, 1, -3)], [(-2, 1, 0), (0, 2, -2), (-3, 3, -3), (-3, 1, -3)], 'B' },
        { "over board C's empty ring", 2, 2, [(-2, 1, -2), (2, 2, 0), (0, 3, -2), (-1, 1, 2)], [(-2, 1, -2), (2, 2, 0), (0, 3, -2), (-1, 1, 2)], 'C' },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_scripted_draw_builds_its_goal_board_start_tag_and_stars(
        string name, int goalLayer, int board, (int, int, int)[] candidates, (int, int, int)[] stars, char built)
    {
        var random = new ScriptedRandom().Then(GeneratedDraw.Script(goalLayer, board, candidates));
        var play = Boot(random);
        var control = play.Control;

        // A script with answers left over would mean the game asked for fewer numbers than the
        // draw needs, so the later values could not be trusted to line up.
        Assert.True(0 == random.ScriptLeft, name);
        // Compares the ranges asked for as well as the answers. Four candidates make 2 + 3 * 4 + 1
        // = 15 requests; requests made after the draw are left out of the comparison.
        Assert.Equal(GeneratedDraw.Ranges(candidates.Length), random.Asked.Take(2 + 3 * candidates.Length + 1));
        Assert.True(control.random_condition);
        // The stored maximum counts the candidates drawn, including those later dropped as repeats
        // or for lying on the goal.
        Assert.Equal(candidates.Length, control.random_max_star_num);
        Assert.Equal(new[] { 0, goalLayer, 0 }, Assert.Single(control.random_goal));
        Assert.Equal(stars.Select(s => new[] { s.Item1, s.Item2, s.Item3 }), control.random_star);
        Assert.Equal(board, control.random_base_box);

        AssertBuilt(play, goalLayer, built, stars.Select(s => new Vector3(s.Item1, s.Item2, s.Item3)).ToList());

        if (stars.Length == 0)
        {
            // Nothing to collect: a ball dropped onto the goal passes the level.
            play.World.Instantiate(ObjectPaths.Ball, new Vector3(0f, goalLayer + 1.5f, 0f), Quaternion.Identity);
            // Waiting for either verdict lets a failed run end the wait at once; the next
            // assertion then tells which one it was.
            play.Host.RunUntil(() => control.PassStageOn || control.FailStageOn, 120, "the goal's verdict");
            Assert.True(control.PassStageOn, name);
        }
    }

    /// <summary>The level instance holds the drawn goal, exactly the board's base boxes, the start tag and the stars, in draw order.</summary>
    private static void AssertBuilt(PlayHarness play, int goalLayer, char board, IReadOnlyList<Vector3> stars)
    {
        var world = play.World;
        var instance = play.Control.stage!.Transform;
        var goal = Assert.Single(world.FindAllWithTag(SceneTags.BaseGoal));
        Assert.Equal(new Vector3(0, goalLayer, 0), goal.Transform.Position);

        var boxes = world.FindAllWithTag(SceneTags.BaseBox).ToList();
        // Sets ignore order but also hide duplicates, so the count on the next assertion is what
        // rules out two boxes on one cell.
        Assert.Equal(BoardCells(board).ToHashSet(), boxes.Select(b => b.Transform.Position).ToHashSet());
        Assert.Equal(BoardCells(board).Count(), boxes.Count);
        // The goal is appended so that it passes the same parent and rotation checks as the boxes.
        Assert.All(boxes.Append(goal), b =>
        {
            Assert.Same(instance, b.Transform.Parent);
            Assert.Equal(Quaternion.Identity, b.Transform.Rotation);
        });

        Assert.Equal(6f, Camera.Main(world)!.OrthographicSize);
        Assert.False(play.Control.ScrollbarStage.ActiveSelf);

        var stage = play.Stage;
        var start = Assert.Single(stage.StartTags);
        Assert.Equal(new Vector3(-3f, 0.51f, -3f), start.Transform.Position);
        Assert.True(Angles.YawIs(start.Transform.EulerAngles.Y, 180f), $"start tag yaw {start.Transform.EulerAngles.Y}");
        // Compared as a sequence: stars must stand in the order of the draw, with dropped
        // candidates simply left out.
        Assert.Equal(stars, stage.Stars.Select(s => s.Transform.Position));
        Assert.Equal(stars.Count, stage.max_star_point);
    }

    /// <summary>
    /// Only 0 and 1 pick a board of their own. These values lie below, just above and far above the
    /// range drawn, and each must fall through to C.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void A_stored_board_value_other_than_0_and_1_builds_board_C(int value)
    {
        // The draw itself picks board 0. The stored number is overwritten afterwards and takes
        // effect only when the reset builds the level again, while the goal and stars still come
        // from the draw.
        var play = Boot(new ScriptedRandom().Then(GeneratedDraw.Script(0, 0, A, B, C, (0, 1, 0))));
        play.Control.random_base_box = value;
        play.Control.ResetStage();
        play.Frames(1);
        AssertBuilt(play, 0, 'C', new[] { A, B, C, (0, 1, 0) }.Select(s => new Vector3(s.Item1, s.Item2, s.Item3)).ToList());
    }

    [Fact]
    public void Retry_and_reset_keep_the_draw_and_a_new_visit_of_the_play_scene_draws_anew()
    {
        // With the goal at layer 1 the second candidate lies on it, so three stars remain out of
        // four candidates.
        var random = new ScriptedRandom().Then(GeneratedDraw.Script(1, 1, A, (0, 1, 0), B, C));
        var play = Boot(random);
        var drawn = new[] { A, B, C }.Select(s => new Vector3(s.Item1, s.Item2, s.Item3)).ToList();
        // Held by reference, so that after the reset the test can tell the same list from an equal
        // one drawn again.
        var draw = play.Control.random_star;

        // Retry through the pause panel: the same stars come back, on the same level instance.
        var instance = play.Control.stage;
        play.Click(play.Named("Pause Button"));
        play.Click(play.Named("Pause Retry"));
        play.Frames(1);
        Assert.Same(instance, play.Control.stage);
        AssertBuilt(play, 1, 'B', drawn);

        // Reset: a new level instance whose level base starts with the template's stars to collect, built from the stored draw.
        play.Click(play.Named("Pause Button"));
        play.Click(play.Named("Pause Reset"));
        play.Frames(1);
        Assert.NotSame(instance, play.Control.stage);
        Assert.Same(draw, play.Control.random_star);
        AssertBuilt(play, 1, 'B', drawn);
        // The range (4, 8) is asked for once per draw, so a single request shows that neither
        // retry nor reset drew again.
        Assert.Single(random.Asked, r => r == (4, 8));

        // A granted hint is acknowledged and places nothing.
        for (int hint = 1; hint <= 3; hint++)
        {
            var before = play.World.Objects.Count(o => o.IsAlive);
            play.Stage.setHint();
            play.Frames(1);
            // Each hint moves the condition on by two: 2, 4 and 6 after the three rounds.
            Assert.Equal(2 * hint, play.Stage.hint_condition);
            Assert.Equal(before, play.World.Objects.Count(o => o.IsAlive));
        }

        // Another visit of the play scene for the same number draws again.
        random.Then(GeneratedDraw.Script(2, 2, C, C, C, C));
        // The four answers are queued before the load because the new visit draws while it starts.
        // All four candidates are C, so one star is expected at the end.
        play.World.Scenes.Load(SceneNames.Play);
        play.Frames(2);
        // The second request for (4, 8) marks the second draw, although the level number has not
        // changed.
        Assert.Equal(2, random.Asked.Count(r => r == (4, 8)));
        Assert.Equal(Level, play.Control.stage_num);
        AssertBuilt(play, 2, 'C', new[] { new Vector3(C.Item1, C.Item2, C.Item3) });
    }
}
