/*
 * Covers choosing a placed piece by tapping it and then turning or deleting it. A tap sets
 * Control.target, paints the chosen piece red and settles whether the rotate and delete buttons
 * are enabled; a press or a direct call then acts on that target. Some tests call the handlers or
 * set the target themselves, to reach states that the disabled buttons would keep out of reach.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Placement;

public class SelectionTests
{
    private static readonly Vector3 CentreTop = new(0, 0.5f, 0);
    private static readonly Vector3 BoxTop = new(0, 1.5f, 0);
    /// <summary>The face of the centre box turned toward the camera.</summary>
    private static readonly Vector3 BoxFront = new(0, 1f, -0.5f);

    [Fact]
    public void A_direction_tag_turns_minus_90_per_press_and_is_back_after_four()
    {
        var rig = PlacementRig.Boot();
        var tag = rig.Place(SceneTags.TagDirection, CentreTop);
        rig.Tap(tag.Transform.Position + new Vector3(0, 0.05f, 0));
        Assert.Same(tag, rig.Control.target);
        Assert.Equal(Color.Red, tag.GetComponentInChildren<MeshRenderer>()!.Color);

        float first = PlacementRig.Yaw(tag);
        // Each expected yaw is counted from the first one, so press 4 expects first - 360, the
        // starting heading again.
        for (int press = 1; press <= 4; press++)
        {
            rig.Press(rig.Control.ButtonRotate);
            Assert.True(Angles.YawIs(PlacementRig.Yaw(tag), first - 90 * press), $"press {press}: yaw {PlacementRig.Yaw(tag)}");
        }
    }

    [Fact]
    public void Tapping_a_box_side_under_a_tag_selects_the_tag_and_a_tap_elsewhere_restores_its_colour()
    {
        var rig = PlacementRig.Boot();
        var box = rig.Place(SceneTags.MoveBox, CentreTop);
        var tag = rig.Place(SceneTags.TagDirection, BoxTop);
        var mesh = tag.GetComponentInChildren<MeshRenderer>()!;

        // The tap hits the side of the box, not the tag, yet the selection goes to the tag
        // standing on it.
        rig.Tap(BoxFront);
        Assert.Same(tag, rig.Control.target);
        Assert.NotSame(box, rig.Control.target);

        rig.Tap(new Vector3(1, 0.5f, 0));
        Assert.Null(rig.Control.target);
        Assert.NotEqual(Color.Red, mesh.Color);
        Assert.Equal(rig.Control.ori_color, mesh.Color);
        Assert.False(rig.Interactable(rig.Control.ButtonRotate));
        Assert.False(rig.Interactable(rig.Control.ButtonDelete));
    }

    [Fact]
    public void A_box_with_a_bridge_turns_minus_180_when_the_quarter_turn_would_swing_the_bridge_into_a_block()
    {
        var rig = PlacementRig.Boot();
        var box = rig.Place(SceneTags.MoveBox, CentreTop);
        var bridge = rig.Place(SceneTags.MoveBridge, BoxTop);
        Assert.Equal(new Vector3(1, 1.25f, 0), bridge.Transform.Position);
        // A quarter turn of -90 would carry the bridge from +x to +z, where this block stands. The
        // turn therefore goes on to -180 and the bridge ends at -x.
        rig.AddBlock(SceneTags.GrayBox, new Vector3(0, 1, 1));

        rig.Tap(BoxFront);
        Assert.Same(box, rig.Control.target);
        rig.Press(rig.Control.ButtonRotate);

        // The yaw is read from the parent, since turning acts on the transform above the tagged
        // part.
        Assert.True(Angles.YawIs(box.Transform.Parent!.EulerAngles.Y, 180), $"yaw {box.Transform.Parent!.EulerAngles.Y}");
        AssertNear(new Vector3(-1, 1.25f, 0), bridge.Transform.Position);
    }

    /// <summary>
    /// Both bridges hang from the same box, the first at +x and the second at +z. A blocked first
    /// bridge leaves Rotate offered, while a blocked second one, the last child, withdraws it.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_last_child_decides_whether_Rotate_is_offered(bool blockAboveFirst, bool rotateOffered)
    {
        var rig = PlacementRig.Boot();
        var box = rig.Place(SceneTags.MoveBox, CentreTop);
        var first = rig.Place(SceneTags.MoveBridge, BoxTop);
        var second = rig.Place(SceneTags.MoveBridge, BoxTop);
        Assert.Equal(new Vector3(0, 1.25f, 1), second.Transform.Position);
        var blocked = blockAboveFirst ? first : second;
        // A bridge's top is 0.25 above its centre, so a unit block centred 0.75 above that centre
        // rests right on it.
        rig.AddBlock(SceneTags.GrayBox, blocked.Transform.Position + new Vector3(0, 0.75f, 0));

        rig.Tap(BoxFront);

        Assert.Same(box, rig.Control.target);
        Assert.Equal(rotateOffered, rig.Interactable(rig.Control.ButtonRotate));
        Assert.True(rig.Interactable(rig.Control.ButtonDelete));
    }

    [Fact]
    public void Rotate_and_Delete_in_one_frame_only_turn()
    {
        var rig = PlacementRig.Boot();
        var box = rig.Place(SceneTags.MoveBox, CentreTop);
        rig.Tap(BoxFront);
        int mana = rig.Mana.mp;

        // The handlers are called back to back with no frame in between; the turn wins and the
        // delete request is dropped, so DeleteOn ends false.
        rig.Control.Rotate();
        rig.Control.Delete();
        rig.Play.Frames(2);

        Assert.True(GameObject.Exists(box));
        Assert.True(Angles.YawIs(box.Transform.Parent!.EulerAngles.Y, 270));
        Assert.Equal(mana, rig.Mana.mp);
        Assert.False(rig.Control.DeleteOn);
    }

    [Fact]
    public void Deleting_a_box_carrying_a_bridge_carrying_a_tag_refunds_all_three_and_removes_them()
    {
        var rig = PlacementRig.Boot();
        int full = rig.Mana.mp;
        var box = rig.Place(SceneTags.MoveBox, CentreTop);
        var bridge = rig.Place(SceneTags.MoveBridge, BoxTop);
        var tag = rig.Place(SceneTags.TagDirection, bridge.Transform.Position + new Vector3(0, 0.25f, 0));
        Assert.Equal(full - 5 - 4 - 3, rig.Mana.mp);
        // The box's node carries the cost of the whole stack, 5 + 4 + 3 = 12, which is what
        // deleting it gives back.
        Assert.Equal(12, PlacementRig.Node(box).mana);

        // Here the tag stands on the bridge and not on the box, so the tap selects the box itself.
        rig.Tap(BoxFront);
        Assert.Same(box, rig.Control.target);
        rig.Press(rig.Control.ButtonDelete);

        Assert.Equal(full, rig.Mana.mp);
        Assert.False(GameObject.Exists(box));
        Assert.False(GameObject.Exists(bridge));
        Assert.False(GameObject.Exists(tag));
    }

    [Fact]
    public void Delete_is_refused_during_a_run_and_the_start_tag_only_turns()
    {
        var rig = PlacementRig.Boot();
        var box = rig.Place(SceneTags.MoveBox, new Vector3(1, 0.5f, 0));
        rig.Press(rig.Control.ButtonPlay);
        // The target is set by hand so that Delete has a piece to act on during the run; the box
        // must survive.
        rig.Control.target = box;
        rig.Control.Delete();
        rig.Play.Frames(2);
        Assert.True(GameObject.Exists(box));

        var start = rig.Play.Stage.StartTags[0];
        // The start object may carry the tag itself or hold it on a child with a TagTarget, and
        // the target has to be the tagged one.
        var startPart = start.CompareTag(SceneTags.TagStart) ? start : start.GetComponentInChildren<TagTarget>()!.GameObject;
        rig.Control.target = startPart;
        // A pending delete flag is planted before the turn, and the start tag must still outlast
        // the frame that follows.
        rig.Control.DeleteOn = true;
        rig.Control.Rotate();
        rig.Play.Frames(1);
        Assert.True(GameObject.Exists(start));
    }

    [Fact]
    public void The_start_tag_is_never_deleted_even_when_a_delete_request_reaches_it()
    {
        var rig = PlacementRig.Boot();
        var start = rig.Play.Stage.StartTags[0];
        rig.Tap(start.Transform.Position + new Vector3(0, 0.05f, 0));
        var part = rig.Control.target;
        Assert.Equal(SceneTags.TagStart, part?.Tag);
        Assert.False(rig.Interactable(rig.Control.ButtonDelete));
        int mana = rig.Mana.mp;

        // The button is off, but the handler may still be called: nothing may remove the start tag.
        rig.Control.Delete();
        rig.Play.Frames(2);

        Assert.True(GameObject.Exists(start));
        Assert.True(GameObject.Exists(part));
        Assert.Equal(mana, rig.Mana.mp);
        Assert.False(rig.Control.DeleteOn);
    }

    [Fact]
    public void A_tap_on_the_ball_clears_the_selection()
    {
        var rig = PlacementRig.Boot();
        var box = rig.Place(SceneTags.MoveBox, new Vector3(1, 0.5f, 0));
        rig.Tap(new Vector3(1, 1f, -0.5f));
        Assert.Same(box, rig.Control.target);

        rig.Press(rig.Control.ButtonPlay);
        var ball = rig.World.FindWithTag(SceneTags.Ball)!;
        // The ball rests on the start tag until its launch: a ray through its centre meets it before the tag.
        rig.Tap(ball.Transform.Position);

        Assert.Null(rig.Control.target);
        Assert.False(rig.Interactable(rig.Control.ButtonRotate));
        Assert.False(rig.Interactable(rig.Control.ButtonDelete));
        Assert.NotEqual(Color.Red, box.GetComponentInChildren<MeshRenderer>()!.Color);
    }

    /// <summary>
    /// Positions reached by turning carry float error, so they are compared by distance; freshly
    /// snapped ones are compared exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
