/*
 * Plays the shell from the menu into levels past 100, which are drawn at random instead of read
 * from a card. ScriptedRandom feeds chosen draws and records the ranges asked for, so a test can
 * both fix a level's shape and count how often one was drawn. The path is the same in both tests:
 * store the progress, open a world's list, play to the result scene, then press Next. The order
 * matters, since a script must be queued before the click that loads the level using it.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Services;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels;
using Rollway.Game.Levels.Read;
using Rollway.Game.Tests.Levels;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Shell;

/// <summary>How a player reaches the generated levels, plays one through and is given the next one.</summary>
public sealed class GeneratedLevelLoopTests
{
    /// <summary>
    /// A limit of 2400 frames, 40 seconds of play, after which RunUntil gives up.
    /// </summary>
    private const int RunFrames = 40 * 60;

    /// <summary>
    /// A small draw: four candidates, one drawn twice, leaving three stars at heights 1 to 3 (one over the start tag),
    /// the goal at layer 2, board A.
    /// </summary>
    private static readonly int[] TypicalDraw = GeneratedDraw.Script(goalLayer: 2, board: 0,
        (-3, 1, -3), (0, 2, -2), (-3, 1, -3), (0, 3, -1));

    /// <summary>
    /// Along the near row, sped up twice (a lift needs more than the launch speed), up the middle column on a lift,
    /// then a box with a lift on it up to the goal.
    /// </summary>
    private const string TypicalSolution =
        "101: turns=0; place tag_direction (-2,0.51,-3) yaw 0; place tag_direction (-1,0.51,-3) yaw 0; " +
        "place tag_direction (0,0.51,-3) yaw -90; place move_up_down (0,1,-2) yaw -90; " +
        "place move_box (0,1,-1) yaw 0; place move_up_down (0,2,-1) yaw -90";

    /// <summary>
    /// The reached level is stored before booting because the shell reads its progress from the
    /// preferences at start.
    /// </summary>
    private static ShellHarness Launch(int reached, ScriptedRandom random, LevelCardBook? levels = null)
    {
        var prefs = new MemoryPreferencesStore();
        prefs.SetInt("stage_num", reached);
        return ShellHarness.Boot(prefs, levels: levels, random: random);
    }

    /// <summary>
    /// The index counts from 0 within a world of 100 levels: 99 in Milk is level 100 and 0 in
    /// Greentea is level 101. The wait of 0.6 seconds covers the half second before the list
    /// replaces the world panel.
    /// </summary>
    private static void OpenLevel(ShellHarness shell, string worldName, int index)
    {
        shell.Click(worldName);
        shell.Wait(0.6f);
        shell.Click(shell.Named("Contents" + worldName).Transform.GetChild(index).GameObject);
        shell.Host.Frames(2);
    }

    [Fact]
    public void World_2_opens_a_drawn_level_that_is_built_and_passed_with_the_palette_and_Next_draws_another()
    {
        var random = new ScriptedRandom().Then(TypicalDraw);
        var shell = Launch(reached: 101, random);

        OpenLevel(shell, "Greentea", 0);
        Assert.Equal(("Stage", 101), (shell.Scene, shell.Main.stage_num));
        var control = shell.Control;
        // An empty script shows that the level used up exactly the numbers queued for it.
        Assert.Equal(0, random.ScriptLeft);
        // Four candidates with one repeated leave three stars.
        Assert.Equal(3, shell.World.Find<Stage>(SceneTags.Stage).max_star_point);

        var play = PlayHarness.Attach(shell.Host);
        var player = new SolutionPlayer(play);
        var solution = LevelSolution.Parse(TypicalSolution);
        player.Build(solution);
        play.Click(control.ButtonPlay);
        shell.Host.RunUntil(() => control.PassStageOn, RunFrames, "the goal");
        Assert.Equal(3, control.star_point);
        Assert.Equal(3, shell.Main.star_num);
        shell.Host.RunUntil(() => shell.Scene == "Pass", RunFrames, "the result scene");
        shell.Host.Frame();
        // Passing 101 leaves both numbers at 101, so Next opens the same number again with a new
        // draw.
        Assert.Equal((101, 101), (shell.Main.stage_num, shell.Main.gameData.stage_num));
        // Ratings are indexed from 0, so level 101 is entry 100.
        Assert.Equal(3, shell.Main.gameData.star_num[100]);

        // Queued before Next is clicked, as that click triggers the draw. The four candidates all
        // differ, which is why four stars are expected below.
        random.Then(GeneratedDraw.Script(0, 2, (1, 1, 1), (2, 2, 2), (-1, 3, -1), (0, 1, -3)));
        shell.Click("ButtonNextLevel");
        shell.Host.Frames(2);
        Assert.Equal(("Stage", 101), (shell.Scene, shell.Main.stage_num));
        // The range (4, 8) is asked for once per drawn level, so its count tells how many levels
        // have been drawn: two by now.
        Assert.Equal(2, random.Asked.Count(r => r == (4, 8)));
        var next = shell.Control;
        Assert.Equal(new[] { 0, 0, 0 }, Assert.Single(next.random_goal));
        // Matches the board number given as the second argument of the script.
        Assert.Equal(2, next.random_base_box);
        Assert.Equal(32, shell.World.FindAllWithTag(SceneTags.BaseBox).Count());
        Assert.Equal(4, shell.World.Find<Stage>(SceneTags.Stage).Stars.Count);
    }

    /// <summary>A last hand-made level that a ball rolling straight ahead passes.</summary>
    private const string StraightLevel100 = """
        **Level 100 (`Stage100`)**: pieces `TagDirection`; camera 5; start (-1, 0.51, 0) angle 180; stars 1; no hint steps.

        | z \ x | -1 | 0 | 1 |
        |---|---|---|---|
        | 0 | # S | # * | G |

        Template values: max_hp 10; max_mp 10; mp_star1 4; mp_star2 7; max_hint 0; hint_mp 1; stage_length 0.
        """;

    [Fact]
    public void Passing_level_100_from_a_stored_progress_leads_to_a_drawn_level_101()
    {
        var random = new ScriptedRandom();
        // The card gives level 100 one star and the goal in a straight line from the start, so
        // pressing play is enough to pass.
        var levels = new LevelCardBook().Add("levels/86-101/level-100.card", StraightLevel100);
        var shell = Launch(reached: 100, random, levels);

        OpenLevel(shell, "Milk", 99);
        Assert.Equal(("Stage", 100), (shell.Scene, shell.Main.stage_num));
        shell.Click(shell.Control.ButtonPlay);
        shell.Host.RunUntil(() => shell.Scene == "Pass", RunFrames, "the result scene");
        shell.Host.Frame();
        // Passing the highest reached level raises both the current number and the stored progress
        // from 100 to 101.
        Assert.Equal((101, 101), (shell.Main.stage_num, shell.Main.gameData.stage_num));
        // Reaching 101 must not draw anything yet; that is left to the Next button.
        Assert.DoesNotContain((4, 8), random.Asked);

        shell.Click("ButtonNextLevel");
        shell.Host.Frames(2);
        Assert.Equal(("Stage", 101), (shell.Scene, shell.Main.stage_num));
        Assert.True(shell.Control.random_condition);
        // One request for the range means one draw, with no second level built and thrown away.
        Assert.Single(random.Asked, r => r == (4, 8));
        Assert.NotNull(shell.World.Objects.FirstOrDefault(o => o.IsAlive && o.GetComponent<Stage101>() != null));
        Assert.Equal(new Vector3(-3f, 0.51f, -3f), Assert.Single(shell.World.Find<Stage>(SceneTags.Stage).StartTags).Transform.Position);
    }
}
