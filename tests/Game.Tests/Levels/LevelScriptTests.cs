/*
 * Boots real levels through PlayHarness and checks the state their templates and cards leave
 * behind: palette, camera, meters, stars and pre-placed pieces. Each case boots its own harness,
 * so nothing carries over from one to the next. Some tests read the world right after booting;
 * those that request a retry or click a button run a frame first, so that the effect is in place
 * before the asserts. Where a player's action is needed, LevelSolution.Parse turns a short text
 * into a step and SolutionPlayer performs it. The path test at the end needs no world.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Play.View;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Run;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Levels;

/// <summary>What the level script does beyond the board: palette, camera, the two handshakes, pre-placed pieces.</summary>
public class LevelScriptTests
{
    private static PlayHarness Boot(int level) => PlayHarness.Boot(level);

    private static bool[] EntriesShown(StageControl c) => TestBoard.Entries(c).Select(e => e.ActiveSelf).ToArray();

    private static bool[] LocksShown(StageControl c) => TestBoard.Locks(c).Select(e => e.ActiveSelf).ToArray();

    /// <summary>
    /// One character per slot, '+' for shown. Locks are counted from the front, not put where an
    /// entry is hidden: level 3 shows the entry at index 3 and still locks slots 0 to 6, which
    /// makes 1 + 7 = 8.
    /// </summary>
    [Theory]
    [InlineData(1, "--------", "++++++++")]
    [InlineData(3, "---+----", "+++++++-")]
    [InlineData(150, "++++----", "++++----")]
    public void The_palette_keeps_the_offered_entries_and_fills_the_slots_with_locks(int level, string entries, string locks)
    {
        var c = Boot(level).Control;
        Assert.Equal(entries.Select(ch => ch == '+'), EntriesShown(c));
        Assert.Equal(locks.Select(ch => ch == '+'), LocksShown(c));
    }

    /// <summary>
    /// Levels 24 and 25 are neighbours with opposite results, and 3 matches 25 while 6 matches 24,
    /// so no single level number divides the two camera set-ups.
    /// </summary>
    [Theory]
    [InlineData(3, 5f, false)]
    [InlineData(6, 6f, true)]
    [InlineData(25, 5f, false)]
    [InlineData(24, 6f, true)]
    public void The_camera_takes_the_level_size_and_tutorial_levels_switch_its_control_off(int level, float size, bool control)
    {
        var play = Boot(level);
        var rig = play.Find<CameraControl>("MainCamera");
        Assert.Equal(size, Camera.Main(play.World)!.OrthographicSize);
        Assert.Equal(control, rig.onCameraConrol);
    }

    [Fact]
    public void A_retry_places_the_same_stars_again_and_clears_the_flag()
    {
        var play = Boot(10);
        // ToList takes the positions now. A lazy Select would be read only in the assert, after
        // the retry, and would no longer hold the earlier state.
        var stars = play.Stage.Stars.Select(s => s.Transform.Position).ToList();
        play.Stage.setStage();
        play.Frames(1);
        Assert.False(play.Stage.reset_condition);
        Assert.Equal(stars, play.Stage.Stars.Select(s => s.Transform.Position));
        // Equal positions alone would also pass for a list that still held destroyed stars, so
        // each one must exist as well.
        Assert.All(play.Stage.Stars, s => Assert.True(GameObject.Exists(s)));
    }

    [Fact]
    public void A_hint_request_and_a_retry_in_one_frame_both_take_effect()
    {
        var play = Boot(3);
        // Both requests come before the single frame below, so they are pending together and
        // neither may cancel the other.
        play.Stage.setStage();
        play.Stage.setHint();
        play.Frames(1);
        Assert.Equal(2, play.Stage.hint_condition);
        // The count would be off if the retry left the old stars beside the new ones, or removed
        // them without placing new ones.
        Assert.Equal(2, play.Stage.Stars.Count);
    }

    [Fact]
    public void The_template_values_reach_the_meters_and_the_level_base()
    {
        var play = Boot(5);
        Assert.Equal(13f, play.Stage.max_mp);
        // The meter has its own max_mp, so the stage holding 13 doesn't prove that the meter
        // received it.
        Assert.Equal(13f, play.Mana.max_mp);
        Assert.Equal((4, 7, 1, 1, 2), (play.Stage.mp_star1, play.Stage.mp_star2, play.Stage.max_hint, play.Stage.hint_mp, play.Stage.max_star_point));
    }

    [Fact]
    public void Level_4_holds_base_boxes_as_supports_and_a_box_to_delete_that_carries_the_mana_charged_at_start()
    {
        var play = Boot(4);
        var pre = play.Control.stage!.GetComponentInChildren<PreplacedPieces>()!;
        foreach (var (role, at) in new[] { ("support1", new Vector3(-1, 0, -1)), ("support2", new Vector3(0, 0, -1)), ("support3", new Vector3(0, 0, 2)) })
        {
            Assert.Equal(at, pre.Root(role)!.Transform.Position);
            Assert.Equal(SceneTags.BaseBox, pre.Root(role)!.Tag);
        }
        var del = pre.TaggedPart("del_object")!;
        Assert.Equal(SceneTags.MoveBox, del.Tag);
        Assert.Equal(new Vector3(-1, 1, -1), del.Transform.Position);
        var node = del.GetComponent<MoveCostCalc>()!;
        // The box at (-1, 1, -1) stands one unit above support1 at (-1, 0, -1). That link is kept
        // in gameObjectParent; in the transform tree the piece hangs directly under the stage, as
        // the last assert checks.
        Assert.Same(pre.Root("support1"), node.gameObjectParent);
        Assert.Equal(9, node.mana);
        Assert.Same(play.Control.stage!.Transform, pre.Root("del_object")!.Transform.Parent);
    }

    [Fact]
    public void A_support_the_template_supplies_cannot_be_selected_or_deleted_and_carries_tags_as_the_board_does()
    {
        var play = Boot(4);
        var player = new SolutionPlayer(play);
        // The box above support1 has to go first, as it occupies the spot that is tapped and then
        // built on. Parse refuses a line without turns, hence "turns=0", which adds no step, so
        // Steps[0] is the delete.
        player.Do(LevelSolution.Parse("4: turns=0; delete (-1,1,-1)").Steps[0]);
        var support = play.Control.stage!.GetComponentInChildren<PreplacedPieces>()!.Root("support1")!;
        // Aims half a unit above the support's position, at (-1, 0.5, -1), just under the height
        // of 0.51 where the tag is placed later.
        play.Host.Tap(play.ScreenPointOf(support.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        play.Frames(1);
        Assert.Null(play.Control.target);
        Assert.False(play.Control.ButtonDelete.GetComponent<Button>()!.Interactable);

        player.Do(LevelSolution.Parse("4: turns=0; place tag_direction (-1,0.51,-1) yaw 0").Steps[0]);
        // Relies on the piece just placed still being the selected target, which is also what the
        // delete button acts on below.
        var tag = play.Control.target!;
        Assert.Same(support, tag.GetComponent<MoveCostCalc>()!.gameObjectParent);
        // Read after the tag is placed, so the 3 expected at the end is what deleting it gives
        // back, without the cost of placing it.
        int mana = play.Mana.mp;
        play.Click(play.Control.ButtonDelete);
        play.Frames(1);
        Assert.False(GameObject.Exists(tag));
        Assert.True(GameObject.Exists(support));
        Assert.Equal(mana + 3, play.Mana.mp);
    }

    /// <summary>
    /// The two levels turn opposite ways round their corners: from object1 to object2 the yaw grows
    /// by 90 in both, but object1 starts at 180 in level 25 and at 90 in level 27, whose left side
    /// also lies at x = -2.
    /// </summary>
    [Theory]
    [InlineData(25, "object1", 1, 1, 180f)]
    [InlineData(25, "object2", 1, -1, 270f)]
    [InlineData(25, "object3", -1, -1, 0f)]
    [InlineData(25, "object4", -1, 1, 90f)]
    [InlineData(27, "object1", 1, 1, 90f)]
    [InlineData(27, "object2", 1, -1, 180f)]
    [InlineData(27, "object3", -2, -1, 270f)]
    [InlineData(27, "object4", -2, 1, 0f)]
    public void Levels_25_and_27_hold_four_direction_tags_at_their_lesson_yaws(int level, string role, int x, int z, float yaw)
    {
        var play = Boot(level);
        var pre = play.Control.stage!.GetComponentInChildren<PreplacedPieces>()!;
        var root = pre.Root(role)!;
        Assert.Equal(new Vector3(x, 0.51f, z), root.Transform.Position);
        // An exact compare could fail on rounding or on 270 read back as -90. The message carries
        // the yaw found, which Assert.True wouldn't show by itself.
        Assert.True(Angles.YawIs(root.Transform.EulerAngles.Y, yaw), $"yaw {root.Transform.EulerAngles.Y}");
        var part = pre.TaggedPart(role)!;
        Assert.Equal(SceneTags.TagDirection, part.Tag);
        Assert.Equal(3, part.GetComponent<MoveCostCalc>()!.mana);
        Assert.Equal(SceneTags.BaseBox, part.GetComponent<MoveCostCalc>()!.gameObjectParent!.Tag);
    }

    [Fact]
    public void A_malformed_card_gives_an_empty_level_and_a_warning_naming_its_file_and_line()
    {
        // Drops the last cell of row 1. The row label isn't counted, so the warning speaks of 4
        // cells against 5. If the card's row is ever edited, this text must follow it, or Replace
        // changes nothing and no warning comes.
        var broken = ShippedLevels.Book.Text(7)!.Replace("| 1 | # | # | # | # * | # |", "| 1 | # | # | # | # * |");
        // The book holds just the broken card, under the path that the warning must repeat.
        var play = PlayHarness.Boot(7, levels: new LevelCardBook().Add("levels/01-35/level-07.card", broken));
        var warning = Assert.Single(((MemoryLog)play.World.Log).Warnings);
        Assert.Contains("levels/01-35/level-07.card line 6 (\"| 1 | # | # | # | # * |\"): the row has 4 cells, the header 5", warning);
        Assert.Empty(play.World.FindAllWithTag(SceneTags.BaseBox));
        Assert.Empty(play.Stage.StartTags);
        Assert.Equal(0, play.Stage.max_star_point);
    }

    /// <summary>
    /// A number counts only as plain digits straight after "Stages/stage": a leading zero, a sign,
    /// no digits or another folder gives null.
    /// </summary>
    [Theory]
    [InlineData("Stages/stage1", 1)]
    [InlineData("Stages/stage35", 35)]
    [InlineData("Stages/stage101", 101)]
    [InlineData("Stages/stage600", 600)]
    [InlineData("Stages/stage036", null)]
    [InlineData("Stages/stage", null)]
    [InlineData("Stages/stage-3", null)]
    [InlineData("Objects/stage3", null)]
    public void Template_paths_name_their_level_plainly(string path, int? level) =>
        Assert.Equal(level, LevelTemplates.LevelNumberOf(path));
}
