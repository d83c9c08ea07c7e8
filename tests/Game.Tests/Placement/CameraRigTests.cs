/*
 * Drives the play camera with simulated pointer and wheel input and reads back its yaw, pitch and
 * orthographic size. Each test boots its own placement board, so angles and zoom do not carry over
 * between tests. Within a test the order of gestures matters, because a later one starts from the
 * limit an earlier one reached.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.View;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Placement;

public class CameraRigTests
{
    /// <summary>A free patch of screen above the board, away from the buttons and the palette.</summary>
    private static readonly Vector2 OpenSky = new(300, 1000);

    private static CameraControl Rig(PlacementRig rig) => rig.Play.Find<CameraControl>(SceneTags.MainCamera);

    [Fact]
    public void A_board_drag_orbits_and_the_pitch_stops_at_0_and_70()
    {
        var rig = PlacementRig.Boot();
        var cam = Rig(rig);
        float yaw = cam.currentX;

        // Dragging 700 down the screen raises the pitch to its maximum, while the 100 to the right
        // increases the yaw.
        rig.Play.Host.Drag(OpenSky, OpenSky + new Vector2(100, -700));
        Assert.Equal(CameraControl.Y_ANGLE_MAX, cam.currentY);
        Assert.True(cam.currentX > yaw + 10, $"yaw {cam.currentX}");

        // The pitch is at its maximum here, so this upward drag of 800 has to cross the whole
        // range.
        rig.Play.Host.Drag(new Vector2(150, 470), new Vector2(150, 1270));
        Assert.Equal(CameraControl.Y_ANGLE_MIN, cam.currentY);
    }

    [Fact]
    public void The_wheel_zooms_within_2_and_10_and_a_level_size_outside_is_clamped_next_frame()
    {
        var rig = PlacementRig.Boot();
        var cam = Camera.Main(rig.World)!;
        var rigControl = Rig(rig);
        float size = cam.OrthographicSize;

        rig.Play.Host.MovePointer(OpenSky);
        rig.Play.Host.Wheel(1);
        Assert.Equal(size - CameraControl.WheelZoomStep, cam.OrthographicSize, 3);
        rig.Play.Host.Wheel(100);
        Assert.Equal(CameraControl.DISTANCE_MIN, cam.OrthographicSize);
        rig.Play.Host.Wheel(-100);
        Assert.Equal(CameraControl.DISTANCE_MAX, cam.OrthographicSize);

        rigControl.set_camera_size(14);
        Assert.Equal(14, cam.OrthographicSize);
        rig.Play.Host.Frame();
        Assert.Equal(CameraControl.DISTANCE_MAX, cam.OrthographicSize);
    }

    [Fact]
    public void A_palette_drag_and_a_drag_that_starts_over_the_interface_do_not_orbit()
    {
        var rig = PlacementRig.Boot();
        var cam = Rig(rig);
        var pose = (cam.currentX, cam.currentY);

        // Place fails unless a new piece appears, so the pose is compared after a drag that really
        // reached the board.
        rig.Place(SceneTags.MoveBox, new Vector3(0, 0.5f, 0));
        Assert.Equal(pose, (cam.currentX, cam.currentY));

        var rotate = rig.Play.Host.ScreenPointOf(rig.Control.ButtonRotate);
        // Only the start lies on the button; the drag ends at (100, 600), so where it began
        // decides.
        rig.Play.Host.Drag(rotate, OpenSky + new Vector2(-200, -400));
        Assert.Equal(pose, (cam.currentX, cam.currentY));
    }

    [Fact]
    public void The_camera_is_taken_before_any_level_script_sets_its_size()
    {
        // The level's script sets the size in its Start; 6 differs from the level's default of 5,
        // so the value must have come from here.
        var rig = PlacementRig.Boot(new PlacementLevel { CameraSize = 6 });
        Assert.Equal(6, Camera.Main(rig.World)!.OrthographicSize);
        Assert.NotNull(Rig(rig).stage);
    }
}
