/*
 * Checks the rotation conventions and parent-child placement of transforms, along with the Angles
 * helpers they are read through. Expected values are worked out by hand from one rule: a yaw of a
 * degrees takes +x to (cos a, 0, -sin a) and +z to (sin a, 0, cos a). Results are compared within
 * small tolerances, since rotations pass through floating-point quaternions. Only the removal test
 * runs a frame; elsewhere changes must show at once.
 */
using System.Numerics;
using Rollway.Engine;

namespace Rollway.Engine.Tests.Core;

public class TransformTests
{
    private readonly World _world = new();

    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, 1f, 0f)]
    [InlineData(270f, 0f, -1f)]
    public void A_yaw_turns_local_x_to_cos_minus_sin(float yaw, float minusXx, float minusXz)
    {
        var t = _world.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, yaw, 0);
        // Negating the rule for +x gives (-cos, 0, sin), so a yaw of 90 sends -x to (0, 0, 1).
        var minusX = t.TransformDirection(-Vector3.UnitX);
        Assert.Equal(minusXx, minusX.X, 4);
        Assert.Equal(minusXz, minusX.Z, 4);
        Assert.True(Angles.YawIs(t.EulerAngles.Y, yaw));
    }

    [Fact]
    public void Four_quarter_turns_return_to_the_first_yaw_within_the_tolerance_of_zero_or_360()
    {
        var t = _world.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 180, 0);
        for (int i = 0; i < 4; i++) t.Rotate(Vector3.UnitY, -90);
        Assert.True(Angles.YawIs(t.EulerAngles.Y, 180));
        t.EulerAngles = Vector3.Zero;
        // Rounding can leave the sum a hair below zero, which reads as nearly 360. The range check
        // therefore demands a wrapped value, and YawIs accepts either side of the seam.
        for (int i = 0; i < 4; i++) t.Rotate(Vector3.UnitY, -90);
        var y = t.EulerAngles.Y;
        Assert.True(y >= 0 && y < 360);
        Assert.True(Angles.YawIs(y, 0));
    }

    /// <summary>
    /// The cases put the tolerance between 0.05 and 0.15 degrees, measured the short way round:
    /// 359.95 is 0.05 from 0, and 359.85 is 0.15 away.
    /// </summary>
    [Theory]
    [InlineData(359.95f, 0f, true)]
    [InlineData(0.05f, 360f, true)]
    [InlineData(359.95f, 360f, true)]
    [InlineData(-0.05f, 0f, true)]
    [InlineData(89.95f, 90f, true)]
    [InlineData(359.85f, 0f, false)]
    [InlineData(0.15f, 0f, false)]
    [InlineData(180f, 0f, false)]
    public void A_yaw_test_treats_0_and_360_as_one_angle(float yaw, float target, bool same)
    {
        Assert.Equal(same, Angles.YawIs(yaw, target));
    }

    [Theory]
    [InlineData(30f, 45f, 0f)]
    [InlineData(-20f, 200f, 10f)]
    [InlineData(89f, 10f, 0f)]
    [InlineData(0f, 359.5f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Angles.Euler(x, y, z);
        var back = Angles.Euler(Angles.ToEuler(q));
        // Rotations are compared instead of angles because different Euler triples can describe
        // the same turn. The absolute value is needed since q and -q are one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void Set_parent_keeps_the_world_placement_and_children_follow_their_parent()
    {
        var parent = _world.CreateObject("root").Transform;
        parent.Position = new Vector3(2, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = _world.CreateObject("piece").Transform;
        child.Position = new Vector3(3, 1, 0);
        child.SetParent(parent);
        AssertNear(new Vector3(3, 1, 0), child.Position);

        parent.Rotate(Vector3.UnitY, -90);
        // The child sits at (1, 1, 0) from its parent in world axes. A turn of -90 takes +x to +z,
        // so the offset becomes (0, 1, 1) and the child lands at (2, 1, 1).
        AssertNear(new Vector3(2, 1, 1), child.Position);
        Assert.Same(parent, child.Root);
    }

    [Fact]
    public void A_grandchild_placement_read_once_follows_later_moves_above_it_and_its_removal()
    {
        var top = _world.CreateObject("top").Transform;
        var middle = _world.CreateObject("middle", top).Transform;
        var leaf = _world.CreateObject("leaf", middle).Transform;
        middle.LocalPosition = new Vector3(1, 0, 0);
        leaf.LocalPosition = new Vector3(0, 0, 2);
        // Reading the placement here matters: a value remembered from this read would be stale
        // after the moves below.
        AssertNear(new Vector3(1, 0, 2), leaf.Position);
        AssertNear(new Vector3(1, 0, 2), leaf.LocalToWorld.Translation);

        top.Position = new Vector3(0, 5, 0);
        top.EulerAngles = new Vector3(0, 90, 0);
        // The yaw takes (1, 0, 2) to (2, 0, -1), and the move of the top adds 5 to y.
        AssertNear(new Vector3(2, 5, -1), leaf.Position);
        AssertNear(new Vector3(2, 5, -1), leaf.LocalToWorld.Translation);
        AssertNear(top.Forward, leaf.Forward);

        _world.Destroy(leaf.GameObject);
        // Removal waits for the end of a frame. After it the leaf has no parent, so its world
        // placement must fall back to its local one.
        _world.Frame(0.01f);
        AssertNear(leaf.LocalPosition, leaf.Position);
        AssertNear(leaf.LocalPosition, leaf.LocalToWorld.Translation);
        AssertNear(Vector3.UnitZ, leaf.Forward);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_up_kept_up()
    {
        var cam = _world.CreateObject("cam").Transform;
        cam.Position = new Vector3(-5, 10, -5);
        cam.LookAt(Vector3.Zero);
        AssertNear(Vector3.Normalize(-cam.Position), cam.Forward);
        Assert.True(cam.Up.Y > 0);
        // A level right axis means the camera has no roll.
        Assert.Equal(0f, cam.Right.Y, 4);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}
