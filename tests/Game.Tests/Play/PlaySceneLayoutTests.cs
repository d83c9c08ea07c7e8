/*
 * Checks the built play scene as a player meets it: which element takes a click, where the palette
 * entries and padlocks sit, where the camera starts, and how the hint and quit dialogs open and
 * close. Each test boots its own level and reads positions from the live objects instead of
 * repeating the builder's layout code. SlotOf turns a palette element's position back into a slot
 * index, so layout can be compared as plain numbers.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Scene;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class PlaySceneLayoutTests
{
    [Fact]
    public void Every_button_of_the_play_screen_takes_its_own_click()
    {
        var play = PlayTestBoot.Level();
        var events = play.World.GetSystem<EventSystem>()!;
        var c = play.Control;

        foreach (var button in new[] { c.ButtonPlay, c.ButtonRotate, c.ButtonDelete, c.ButtonHint, c.ButtonMP })
        {
            var hit = events.HitTest(play.Host.ScreenPointOf(button));
            // The hit may be the button itself or something inside it, such as a label; a hit
            // elsewhere means another element lies on top.
            Assert.True(hit != null && hit.Transform.IsChildOf(button.Transform), $"{button.Name} is covered by {hit}");
        }
    }

    [Fact]
    public void The_palette_keeps_the_banner_strip_free_and_stays_on_the_canvas()
    {
        var play = PlayTestBoot.Level();
        var c = play.Control;

        foreach (var entry in TestBoard.Entries(c).Concat(TestBoard.Locks(c)))
        {
            var rect = entry.GetComponent<RectTransform>()!.Rect;
            // The lowest 100 canvas units belong to the banner, and the canvas is 720 wide, so an
            // entry must fit between 0 and 720 with its full width.
            Assert.True(rect.Y >= 100f, $"{entry.Name} reaches into the banner strip");
            Assert.True(rect.X >= 0f && rect.X + rect.Width <= 720f, $"{entry.Name} leaves the canvas");
        }
    }

    [Fact]
    public void Offered_entries_fill_the_palette_from_the_left_and_the_remaining_locks_cover_the_rest()
    {
        var play = PlayTestBoot.Level();
        var c = play.Control;
        // A level offering box, lift, bridge and direction tag hides the other four entries and locks 5 to 8.
        foreach (var entry in TestBoard.Entries(c).Skip(4)) entry.SetActive(false);
        foreach (var padlock in TestBoard.Locks(c).Skip(4)) padlock.SetActive(false);
        // The palette is laid out again by a frame, so the positions are read after one has run.
        play.Frames(1);

        var entries = TestBoard.Entries(c).Take(4).Select(SlotOf).ToArray();
        var locks = TestBoard.Locks(c).Take(4).Select(SlotOf).ToArray();
        Assert.Equal(new[] { 0, 1, 2, 3 }, entries);
        // Entries count up from slot 0 while padlocks count down from slot 7, so four of each meet
        // in the middle without sharing a slot.
        Assert.Equal(new[] { 7, 6, 5, 4 }, locks);
    }

    [Fact]
    public void The_camera_starts_at_the_rigs_default_orbit_around_the_scenes_look_at_point()
    {
        var play = PlayTestBoot.Level();
        var camera = Camera.Main(play.World)!;
        float p = 45f * Angles.Deg2Rad, w = 20f * Angles.Deg2Rad;
        // At distance 20 and pitch 45 degrees the height and the horizontal reach are both about
        // 14.14; the 20 degree yaw splits the reach into about -4.84 on x and -13.29 on z.
        var offset = new Vector3(-20f * MathF.Cos(p) * MathF.Sin(w), 20f * MathF.Sin(p), -20f * MathF.Cos(p) * MathF.Cos(w));
        var expected = PlaySceneBuilder.LookAtStart + offset;

        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 1e-3f);
        // Looking along the negated offset means the look-at point is in the centre of the view.
        Assert.True(Vector3.Distance(Vector3.Normalize(-offset), camera.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void The_fall_out_zone_lies_below_the_lowest_goal_and_reports_to_the_run_controller()
    {
        var play = PlayTestBoot.Level();
        var zone = play.Control.OutCollider;
        var box = zone.GetComponent<BoxCollider>()!;

        Assert.True(box.IsTrigger && box.IgnoreRaycast);
        // Position, centre and half the height add up to the box's top face; that face, not its
        // middle, has to stay below -1.5.
        Assert.True(zone.Transform.Position.Y + box.Center.Y + box.Size.Y / 2 < -1.5f);
        Assert.Same(play.Control.GameObject, zone.GetComponent<OutCollider>()!.stage);
    }

    [Fact]
    public void Hint_asks_first_and_no_closes_the_question_keeping_the_request()
    {
        var play = PlayTestBoot.Level(new TestLevel { MaxHint = 1 });
        var reward = play.Find<Rollway.Game.Core.Shell.AdmobReward>(SceneTags.Main);

        play.Click(play.Control.ButtonHint);
        Assert.True(play.Control.panelAds.ActiveSelf);
        Assert.Equal(2, reward.rewardType);

        play.Control.AdNo();
        Assert.False(play.Control.panelAds.ActiveSelf);
        Assert.Equal(2, reward.rewardType);

        // With one hint already counted against MaxHint 1, Hint must neither open the question nor
        // write a request. The type is zeroed first so that a new write would show.
        reward.hintNum = 1;
        reward.rewardType = 0;
        play.Control.Hint();
        Assert.False(play.Control.panelAds.ActiveSelf);
        Assert.Equal(0, reward.rewardType);
    }

    [Fact]
    public void The_quit_dialog_is_hidden_by_scale_and_stays_findable()
    {
        var play = PlayTestBoot.Level();
        var dialog = play.World.FindWithTag(SceneTags.QuitDialog)!;
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        dialog.Transform.LocalScale = Vector3.One;

        play.Control.clickButtonQuitNo();
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);

        play.Control.clickButtonQuitYes();
        Assert.True(play.World.App.QuitRequested);
    }

    /// <summary>
    /// Finds the slot whose centre lies within half a unit of the element's centre. An element that
    /// sits in no slot gives -1, which makes the array comparison in the caller fail visibly.
    /// </summary>
    private static int SlotOf(GameObject element)
    {
        var centre = element.GetComponent<RectTransform>()!.Rect.Center;
        for (int slot = 0; slot < PaletteLayout.SlotCount; slot++)
            if (Vector2.Distance(PaletteLayout.SlotCentre(slot), centre) < 0.5f) return slot;
        return -1;
    }
}
