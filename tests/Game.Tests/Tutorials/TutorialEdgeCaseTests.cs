/*
 * Checks where the tutorial pointer goes when a player strays from the lesson, and what resets,
 * retries and open panels do to it. Each test boots its own level and gets a harness and a cursor
 * reader that look at the same running game. The board is then changed through written solution
 * steps or button presses, and the pointer, the mana and the overlay's condition flags are read
 * back. Steps build on each other within a test, so the expected mana is a running total and
 * reordering steps changes what later assertions mean.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Tests.Levels;
using static Rollway.Game.Tests.Tutorials.TutorialLevel;

namespace Rollway.Game.Tests.Tutorials;

/// <summary>The overlays' answers off the lesson's path: the gesture's timing, wrong set-ups, deletions, resets and retries.</summary>
public sealed class TutorialEdgeCaseTests
{
    [Fact]
    public void The_drag_gesture_travels_for_1_5_seconds_holds_until_2_and_starts_over()
    {
        var (play, cursor) = Boot(3);
        var overlay = cursor.OverlayAs<TutorialStage3>();
        var start = LessonSpots.DragOfLevel3.Start;
        var travel = LessonSpots.DragOfLevel3.Travel;
        Vector2? held = null;
        bool restarted = false, halfway = false;
        // The loop stops at the first frame where the overlay's clock reads exactly 0 again; 150
        // frames is only the ceiling for a gesture that does not start over.
        for (int frame = 0; frame < 150 && !restarted; frame++)
        {
            play.Frames(1);
            Assert.Equal(LessonSpots.DragAnchor, cursor.Anchor);
            Assert.False(cursor.Pulsing);
            float t = overlay.time;
            if (t == 0f) restarted = true;
            else if (t < 1.5f)
            {
                // The expected point is linear in time: at 0.75 s it is start plus half the
                // travel.
                Assert.True(Vector2.Distance(start + travel * (t / 1.5f), cursor.Position) < 1e-3f, $"at {t} s the cursor stands at {cursor.Position}");
                halfway |= MathF.Abs(t - 0.75f) < 0.01f;
            }
            else
            {
                // The first frame at or past 1.5 s fixes the resting point, and later frames must
                // equal it exactly, without tolerance.
                held ??= cursor.Position;
                Assert.Equal(held, cursor.Position);
            }
        }
        // Without these flags the test could pass on a gesture that never reached its middle,
        // never rested or never restarted, because the checks in the loop run only for the phases
        // that occur.
        Assert.True(halfway && restarted && held != null);
        Assert.Equal(start, cursor.Position);
        // The pointer may rest slightly short of the end, since it moves in frame steps: 1/80 of
        // the travel matches about 0.019 s of the 1.5 s sweep.
        Assert.True(Vector2.Distance(start + travel, held!.Value) < travel.Length() / 80f, $"held at {held}");
    }

    /// <summary>
    /// A direction tag costs 3 of the level's 10 mana, so one leaves 7 and two leave 4. A single
    /// well-placed tag also leaves 7, so in the first case it is the pointer, not the mana, that
    /// shows the cell is wrong.
    /// </summary>
    [Theory]
    [InlineData("a tag on another cell", new[] { "place tag_direction (-1,0.51,-1) yaw 0" }, 7)]
    [InlineData("a second tag", new[] { "place tag_direction (1,0.51,-1) yaw -90", "place tag_direction (-1,0.51,-1) yaw 0" }, 4)]
    public void Level_3_points_at_Reset_when_the_set_up_went_wrong_and_Reset_starts_the_lesson_over(string what, string[] steps, int mana)
    {
        var (play, cursor) = Boot(3);
        foreach (var step in steps) Do(play, step);
        Assert.Equal(mana, play.Mana.mp);
        cursor.AssertAt(LessonSpots.Reset, "with " + what);
        Assert.True(cursor.Pulsing);

        PressAtTip(cursor, play.Named("Reset Button"), "Reset");
        play.Frames(1);
        // Reset has to undo the board, the mana and the lesson together: no tags left, the full 10
        // back, and the drag gesture showing again.
        Assert.Empty(play.World.FindAllWithTag(SceneTags.TagDirection));
        Assert.Equal(10, play.Mana.mp);
        Assert.Equal(LessonSpots.DragAnchor, cursor.Anchor);
    }

    [Fact]
    public void Level_3_sends_the_player_to_the_start_tag_once_it_was_seen_turned_away()
    {
        var (play, cursor) = Boot(3);
        // The corner tag is placed correctly first, so that the start tag is the only thing wrong
        // when the pointer is read.
        Do(play, "place tag_direction (1,0.51,-1) yaw -90");
        Do(play, "turn (-2,0.51,-1) yaw 90");
        Assert.False(cursor.OverlayAs<TutorialStage3>().condition2);
        Deselect(play, new Vector3(0f, 0f, -1f));
        cursor.AssertAt(LessonSpots.StartTagOfLevel3, "with the start tag turned away and nothing selected");

        cursor.TapTip();
        Assert.Equal(SceneTags.TagStart, play.Control.target?.Tag);
        // A press lowers the yaw by 90, so the start tag goes from 90 through 0 and 270 to 180.
        // Rotate must therefore be shown after 0, 1 and 2 presses, and Play only after the third.
        for (int press = 0; press < 3; press++)
        {
            cursor.AssertAt(LessonSpots.Rotate, $"with the start tag selected after {press} presses");
            PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        }
        cursor.AssertAt(LessonSpots.Play, "with the start tag facing the goal again");
    }

    [Fact]
    public void Level_4_points_at_Reset_when_the_mana_is_down_to_1_and_Reset_charges_the_9_again()
    {
        var (play, cursor) = Boot(4);
        // Deleting the box gives back the 9 charged at the start, taking the mana from 1 to 10.
        // Three tags at 3 each then bring it to 7, 4 and 1, and the pointer stays off screen until
        // the last of them.
        Do(play, "delete (-1,1,-1)");
        Do(play, "place tag_direction (0,0.51,-1) yaw -90");
        Do(play, "place tag_direction (0,0.51,2) yaw 0");
        Assert.Equal(LessonSpots.OffScreenOfLevel4, cursor.Position);
        Do(play, "place tag_direction (1,0.51,2) yaw 0");
        Assert.Equal(1, play.Mana.mp);
        cursor.AssertAt(LessonSpots.Reset, "with the mana down to 1");

        PressAtTip(cursor, play.Named("Reset Button"), "Reset");
        play.Frames(1);
        // The mana reads 1 both before and after the reset, so it cannot prove the reset by
        // itself; the box existing again and the pointer returning to it do.
        Assert.Equal(1, play.Mana.mp);
        Assert.True(GameObject.Exists(cursor.OverlayAs<TutorialStage4>().del_object));
        cursor.AssertAt(LessonSpots.BoxOfLevel4, "after the reset");
    }

    /// <summary>The levels whose template carries a tutorial overlay.</summary>
    public static TheoryData<int> OverlayLevels =>
        new(ShippedLevels.Book.Numbers.Where(n => ShippedLevels.Book.Read(n).TutorialOverlay != null));

    /// <summary>
    /// An overlay's lesson counts on the level's own mana (level 3's right set-up leaves 7 of 10), so these levels
    /// offer no mana top-up: the mana button is off and a press on it asks for no ad and leaves the mana alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(OverlayLevels))]
    public void A_level_with_a_tutorial_overlay_offers_no_mana_top_up(int level)
    {
        var (play, _) = Boot(level);
        var reward = play.Find<AdmobReward>(SceneTags.Main);
        // Both values are read before the click, so the final comparison catches a raised maximum
        // as well as added mana.
        float max = play.Mana.max_mp;
        int mana = play.Mana.mp;
        Assert.False(play.Control.ButtonMP.GetComponent<Button>()!.Interactable);

        // The click is sent although the button is not interactable, to show that the press itself
        // has no effect.
        play.Click(play.Control.ButtonMP);
        play.Frames(2);
        Assert.False(reward.ShowAd);
        Assert.Equal(0, reward.MPNum);
        Assert.Equal((max, mana), (play.Mana.max_mp, play.Mana.mp));
    }

    /// <summary>
    /// Full mana less the charge is what the player starts with: level 4 has 10 - 9 = 1 and level
    /// 53 has 30 - 5 = 25.
    /// </summary>
    [Theory]
    [InlineData(4, 9)]
    [InlineData(25, 12)]
    [InlineData(27, 12)]
    [InlineData(53, 5)]
    public void The_start_charge_is_spent_at_the_start_and_again_after_each_reset(int level, int charge)
    {
        var (play, _) = Boot(level);
        int full = (int)play.Stage.max_mp;
        Assert.Equal(full - charge, play.Mana.mp);
        // Two resets show that the charge is taken from the full amount each time and does not add
        // up: level 4 stays at 1 instead of dropping further.
        for (int reset = 0; reset < 2; reset++)
        {
            play.Click(play.Named("Reset Button"));
            play.Frames(1);
            Assert.Equal(full - charge, play.Mana.mp);
        }
    }

    [Fact]
    public void A_retry_keeps_the_overlay_and_what_it_has_seen()
    {
        var (play, cursor) = Boot(2);
        // Yaw 180 is the heading this lesson wants, and reaching it sets the overlay's condition,
        // which has to be true before the retry for the later check to mean anything.
        Do(play, "turn (-2,0.51,0) yaw 180");
        var overlay = cursor.OverlayAs<TutorialStage2>();
        Assert.True(overlay.condition);
        play.Click(play.Control.ButtonPlay);
        play.Click(play.Named("Pause Button"));
        play.Click(play.Named("Pause Retry"));
        play.Frames(1);

        // Reference equality proves that the retry kept this very overlay; a rebuilt one could
        // show the same spot and still have lost its state.
        Assert.Same(overlay, cursor.Overlay);
        Assert.True(overlay.condition);
        cursor.AssertAt(LessonSpots.Play, "after the retry");
    }

    /// <summary>The pointer belongs to the board screen: an open panel is drawn over it (and over the whole screen).</summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("fail")]
    public void The_pointer_is_drawn_under_an_open_pause_or_fail_panel(string panel)
    {
        var (play, cursor) = Boot(25);
        GameObject open;
        if (panel == "pause")
        {
            play.Click(play.Named("Pause Button"));
            open = play.Control.PanelPause;
        }
        else
        {
            // Turned back to front, the start tag sends the ball off the board.
            Do(play, "turn (0,0.51,-1) yaw 0");
            play.Click(play.Control.ButtonPlay);
            // The ball needs time to leave the board, so the run is stepped until the panel is
            // active, for at most 2400 frames.
            play.Host.RunUntil(() => play.Control.PanelFail.ActiveSelf, 60 * 40, "the fail panel");
            open = play.Control.PanelFail;
        }
        play.Frames(1);

        var drawn = play.World.UiDrawOrder.Elements.ToList();
        int pointer = drawn.FindIndex(rt => rt.GameObject == cursor.Overlay.cursor);
        int cover = drawn.FindIndex(rt => rt.GameObject == open);
        // FindIndex gives -1 for a missing element, and -1 would count as lying under the panel,
        // so presence is checked before order. A smaller index means drawn earlier, and so
        // underneath.
        Assert.True(pointer >= 0, "the pointer is not drawn at all");
        Assert.True(cover >= 0, $"the {panel} panel is not drawn");
        Assert.True(pointer < cover, $"the pointer is drawn over the open {panel} panel");
    }

    [Theory]
    [InlineData(25, "delete (-1,0.51,-1)")]
    [InlineData(25, "turn (1,0.51,-1) yaw 180")]
    [InlineData(27, "delete (-2,0.51,1)")]
    [InlineData(27, "turn (1,0.51,1) yaw 0")]
    public void Levels_25_and_27_point_at_Reset_when_a_pre_placed_tag_is_deleted_or_turned_away(int level, string step)
    {
        var (play, cursor) = Boot(level);
        Do(play, step);
        cursor.AssertAt(LessonSpots.Reset, step);
        // The spot comes from a table of expected positions; this second check ties it to the
        // actual button.
        cursor.AssertOn(play.Named("Reset Button"), step);
    }

    [Theory]
    [InlineData("delete (1,1,-1)", 30)]
    [InlineData("turn (1,1,-1) yaw 270", 25)]
    [InlineData("turn (-1,0.51,-1) yaw 90", 25)]
    public void Level_53_points_at_Reset_while_its_tag_or_lift_is_gone_or_turned(string step, int mana)
    {
        var (play, cursor) = Boot(53);
        Do(play, "place move_bridge (2,1.25,-1) on (1,1,-1) yaw 0");
        Do(play, step);
        // The bridge costs 4, so a turn leaves 25 - 4 = 21. Deleting the lift ends at the full 30,
        // because the bridge's 4 and the 5 charged at the start both come back.
        Assert.Equal(mana - (step.StartsWith("delete", StringComparison.Ordinal) ? 0 : 4), play.Mana.mp);
        cursor.AssertAt(LessonSpots.Reset, step);
        Assert.False(cursor.OverlayAs<TutorialStage53>().condition3);
    }

    [Fact]
    public void Level_53_goes_back_to_the_chain_when_a_bridge_of_the_finished_chain_is_deleted()
    {
        var (play, cursor) = Boot(53);
        var overlay = cursor.OverlayAs<TutorialStage53>();
        Do(play, "place move_bridge (2,1.25,-1) on (1,1,-1) yaw 0");
        Do(play, "place move_bridge (2,1.25,0) on (2,1.25,-1) yaw 0");
        Do(play, "place move_bridge (1,1.25,0) on (2,1.25,0) yaw 0");
        Assert.True(overlay.condition3 && overlay.condition4);
        cursor.AssertAt(LessonSpots.DoneOfLevel53, "with the chain done and its second bridge selected");

        // The deleted bridge is the last of the chain, so the first two stay in place: condition4
        // falls, condition3 holds, and the pointer goes back to showing a drag.
        Do(play, "delete (1,1.25,0)");
        Assert.False(overlay.condition4);
        Assert.True(overlay.condition3);
        play.Frames(1);
        Assert.Equal(LessonSpots.DragAnchor, cursor.Anchor);
        Assert.False(cursor.Pulsing);
    }
}
