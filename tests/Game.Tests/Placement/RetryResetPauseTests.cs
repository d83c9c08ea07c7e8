/*
 * Exercises retry, reset and pause on the play screen through a PlacementRig that each test boots
 * for itself. A retry must undo just what was placed after Play, while a reset rebuilds the level
 * with full mana and health. Pause must hold timers and physics, and its panel carries the music
 * and sound switches. Buttons are pressed or the control is called directly, then mana, health and
 * the surviving objects are read back.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Placement;

public class RetryResetPauseTests
{
    /// <summary>
    /// Aim points on the upper faces of two neighbouring base boxes: a box dropped at height 0.5
    /// ends up centred at height 1, with its own top at 1.5.
    /// </summary>
    private static readonly Vector3 LeftTop = new(0, 0.5f, 0);
    private static readonly Vector3 RightTop = new(1, 0.5f, 0);

    [Fact]
    public void Retry_removes_and_refunds_only_the_pieces_placed_during_the_run()
    {
        var rig = PlacementRig.Boot();
        int full = rig.Mana.mp;
        var left = rig.Place(SceneTags.MoveBox, LeftTop);
        var right = rig.Place(SceneTags.MoveBox, RightTop);
        // The right box already fills the +x side of the left one, so the bridge hangs at the next
        // side tried, +z.
        var bridge = rig.Place(SceneTags.MoveBridge, new Vector3(0, 1.5f, 0));
        Assert.Equal(new Vector3(0, 1.25f, 1), bridge.Transform.Position);

        rig.Press(rig.Control.ButtonPlay);
        var onLeft = rig.Place(SceneTags.MoveBox, new Vector3(0, 1.5f, 0));
        var onRight = rig.Place(SceneTags.MoveBox, new Vector3(1, 1.5f, 0));
        rig.Play.Health.Damaged(100);
        rig.Play.Frames(1);
        Assert.True(rig.Control.PanelFail.ActiveSelf);

        rig.Press(rig.Ui("Fail Retry"));

        Assert.False(GameObject.Exists(onLeft));
        Assert.False(GameObject.Exists(onRight));
        Assert.True(GameObject.Exists(left) && GameObject.Exists(bridge) && GameObject.Exists(right));
        // The two run boxes give back 5 each; left box 5, bridge 4 and right box 5 stay paid, so
        // 14 is still missing from full.
        Assert.Equal(full - 5 - 4 - 5, rig.Mana.mp);
        // The link placed before the run stays; the run piece's link goes.
        Assert.Equal(new[] { bridge }, PlacementRig.Node(left).gameObjectChild);
        Assert.Empty(PlacementRig.Node(right).gameObjectChild);
        Assert.Empty(rig.Control.MPObject);
        Assert.False(rig.Control.PlayStageOn);
        Assert.False(rig.Control.PanelFail.ActiveSelf);
        Assert.True(rig.Interactable(rig.Control.ButtonPlay));
        Assert.Equal(1f, rig.Play.Health.Value);
    }

    [Fact]
    public void Reset_during_a_run_rebuilds_the_level_with_full_mana_and_health()
    {
        var rig = PlacementRig.Boot();
        int full = rig.Mana.mp;
        var before = rig.Control.stage;
        var placed = rig.Place(SceneTags.MoveBox, LeftTop);
        rig.Press(rig.Control.ButtonPlay);
        rig.Place(SceneTags.MoveBox, RightTop);
        rig.Play.Health.Damaged(3);
        Assert.True(rig.Play.Health.Value < 1f);

        rig.Control.ResetStage();
        rig.Play.Frames(2);

        Assert.False(GameObject.Exists(before));
        Assert.True(GameObject.Exists(rig.Control.stage));
        Assert.False(GameObject.Exists(placed));
        Assert.Equal(full, rig.Mana.mp);
        Assert.Equal(1f, rig.Play.Health.Value);
        Assert.False(rig.Control.PlayStageOn);
        Assert.True(rig.Interactable(rig.Control.ButtonPlay));
        Assert.Empty(rig.TaggedParts(SceneTags.MoveBox));

        rig.Control.RetryStage();
        Assert.Equal(full, rig.Mana.mp);
        // The rebuilt board takes pieces again.
        rig.Place(SceneTags.MoveBox, LeftTop);
    }

    [Fact]
    public void Pause_holds_the_launch_timer_the_popups_and_the_physics_until_resumed()
    {
        var rig = PlacementRig.Boot();
        rig.Place(SceneTags.MoveBox, RightTop);
        rig.Press(rig.Control.ButtonPlay);
        // 0.2 seconds is short of the half-second launch delay, so the ball is still waiting when
        // the pause begins.
        rig.Play.Wait(0.2f);
        var popups = rig.World.Objects.Where(o => o.IsAlive && o.GetComponent<CostEffect>() != null).ToList();
        var ball = rig.Play.Stage.Balls[0];
        var level = rig.Play.Stage;

        rig.Press(rig.Ui("Pause Button"));
        Assert.True(rig.Control.PanelPause.ActiveSelf);
        float launch = level.time;
        var at = ball.Transform.Position;
        // Two seconds would outlast both the launch delay and a popup's life of about a second if
        // the clock still ran.
        rig.Play.Wait(2f);

        Assert.Equal(launch, level.time);
        Assert.Equal(at, ball.Transform.Position);
        Assert.True(level.start_condition);
        Assert.All(popups, p => Assert.True(p.IsAlive));

        rig.Press(rig.Ui("Pause Resume"));
        Assert.False(rig.Control.PanelPause.ActiveSelf);
        // With the 0.2 seconds before the pause this makes 1.4 seconds of running time, past the
        // launch and past the popups' end.
        rig.Play.Wait(1.2f);
        Assert.False(level.start_condition);
        Assert.All(popups, p => Assert.False(p.IsAlive));
    }

    [Fact]
    public void The_pause_panel_shows_the_music_and_sound_switches_and_flips_them_without_writing_the_music_switch()
    {
        var rig = PlacementRig.Boot();
        var data = rig.Play.Main.gameData;
        // The value 2 shows as off. Starting with sound off and music on lets one pass cover both
        // directions of a switch.
        data.sound_condition = 2;
        var music = rig.World.FindWithTag(SceneTags.Main)!.GetComponent<AudioSource>()!;
        (string, string) Shown(string name) =>
            (rig.Ui("Pause " + name + " Caption").GetComponent<Text>()!.Content, rig.Ui("Pause " + name + " Picture").GetComponent<Image>()!.Sprite!);

        rig.Press(rig.Ui("Pause Button"));
        Assert.True(music.IsPlaying);
        Assert.Equal(("Music on", "music_on"), Shown("Music"));
        Assert.Equal(("Sound off", "sound_off"), Shown("Sound"));

        rig.Press(rig.Ui("Pause Music"));
        rig.Press(rig.Ui("Pause Sound"));

        Assert.False(music.IsPlaying);
        Assert.Equal(("Music off", "music_off"), Shown("Music"));
        Assert.Equal(("Sound on", "sound_on"), Shown("Sound"));
        // The music button stops the source and changes the caption, yet music_condition is still
        // 1; the sound button does write, from 2 to 1.
        Assert.Equal((1, 1), (data.music_condition, data.sound_condition));
    }
}
