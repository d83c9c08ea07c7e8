/*
 * Checks that the simulation takes in what is done to objects between steps: destroying, switching
 * off, moving, turning, resizing and copying them. Each test builds its own BoardScene on the real
 * physics world, and most then run simulated time in frames of 1/60 s and compare positions or
 * velocities with values worked out from the layout. Blocks are one unit wide and centred on their
 * position, so a block at y = 0 has its top face at 0.5 and a ball of radius 0.3 rests on it at
 * 0.8. The last test covers settings that must be refused.
 */
using System.Numerics;

namespace Rollway.Engine.Tests.Physics;

/// <summary>The simulation follows what game code does to objects between steps.</summary>
public class SceneSyncTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_resting_for_seconds_falls_as_soon_as_the_block_under_it_is_destroyed_or_switched_off(bool destroy)
    {
        using var scene = new BoardScene();
        var block = scene.Block(0, 0, 0);
        var ball = scene.Ball(0, 0);
        scene.Run(2f);
        // Two seconds let the ball settle; 0.8 is the block's top at 0.5 plus the radius 0.3.
        Assert.Equal(0.8f, ball.Position.Y, 3);

        if (destroy) scene.World.Destroy(block);
        else block.SetActive(false);
        // Six frames are enough: a free fall at 20 units/s² covers about 0.5 * 20 * 0.1² = 0.1,
        // which takes the ball to about 0.7. A ball still held by the missing block would stay at
        // 0.8 and fail.
        scene.Run(0.1f);

        Assert.True(ball.Position.Y < 0.75f, $"the ball is still at {ball.Position.Y}");
    }

    [Fact]
    public void A_block_moved_onto_the_row_in_front_of_a_rolling_ball_stops_it()
    {
        using var scene = new BoardScene();
        scene.Row(0, 8);
        // The wall starts at z = 5, well away from the ball's path along z = 0.
        var wall = scene.Block(5, 5, 5, "wall");
        var ball = scene.Ball(0, 0);
        ball.Body.SetVelocityRolling(new Vector3(3, 0, 0));
        scene.Run(0.2f);

        // The ball has rolled only about 0.6 units by now. Without the wall it would go on to
        // about x = 6.6, so stopping short proves that the new position counts.
        wall.Transform.Position = new Vector3(5, 1, 0);
        scene.Run(2f);

        // The wall's near face is at 5 - 0.5 = 4.5, and the ball's centre stops one radius before
        // it, at 4.2.
        Assert.InRange(ball.Position.X, 4.5f - 0.3f - 0.02f, 4.5f - 0.3f + 0.02f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, false)]
    public void A_lift_turned_after_it_was_placed_is_climbed_when_it_faces_the_ball_and_is_a_wall_when_it_does_not(float yaw, bool climbs)
    {
        using var scene = new BoardScene();
        scene.Row(0, 4, y: 0);
        var lift = scene.Ramp(4, 1, 0, yaw: 90);
        scene.Row(5, 9, y: 1);
        var ball = scene.Ball(1, 0);
        // No LiftZone exists here to weaken the pull, so it is set directly to the value
        // ExtraGravity uses on a lift.
        ball.Gravity.Pull = 3.5f;
        // A frame passes with the ramp at yaw 90, so the turn below changes an object the world
        // has already run with.
        scene.World.Frame(BoardScene.Frame);
        lift.Transform.Rotation = Angles.Euler(0, yaw, 0);
        ball.Body.SetVelocityRolling(new Vector3(6, 0, 0));
        scene.Run(2f);

        // The ball's centre is at 0.8 on the lower row and 1.8 on the upper one, so 1.5 tells them
        // apart. At yaw 0 the slope rises towards +x and the ball meets its low end; at 180 it
        // meets the tall side.
        Assert.Equal(climbs, ball.Position.Y > 1.5f);
    }

    [Fact]
    public void Moving_a_body_teleports_it_and_keeps_its_velocity()
    {
        using var scene = new BoardScene();
        scene.Row(0, 8);
        scene.Row(0, 8, z: 3);
        var ball = scene.Ball(0, 0);
        ball.Body.SetVelocityRolling(new Vector3(3, 0, 0));
        scene.Run(0.5f);

        // The target is on the second row, at resting height, so the ball neither drops nor
        // overlaps a block on arrival.
        ball.Object.Transform.Position = new Vector3(1, 0.8f, 3);
        scene.Run(0.5f);

        // From x = 1, half a second at 3 units/s adds 1.5 and gives 2.5. The jump itself must not
        // show up as extra speed.
        Assert.InRange(ball.Position.X, 2.4f, 2.6f);
        Assert.Equal(3f, ball.Position.Z, 3);
        Assert.Equal(0.8f, ball.Position.Y, 2);
        Assert.InRange(ball.Velocity.X, 2.95f, 3.05f);
    }

    [Fact]
    public void Shape_changes_made_after_adding_a_collider_are_taken_in()
    {
        using var scene = new BoardScene();
        var block = scene.Block(0, 0, 0);
        var box = block.GetComponent<BoxCollider>()!;
        var ball = scene.Ball(0, 0, floorTop: 1.5f);
        // Two units high and centred at 0.5, the box now spans y from -0.5 to 1.5. With the old
        // shape the ball would drop to 0.8 instead of staying at 1.8.
        box.Size = new Vector3(1, 2, 1);
        box.Center = new Vector3(0, 0.5f, 0);
        scene.Run(1f);

        Assert.Equal(1.5f + 0.3f, ball.Position.Y, 2);
        // At x = 0.45 the ray misses the ball, which reaches only to 0.3, and still hits the box,
        // which reaches to 0.5.
        Assert.True(scene.Physics.Raycast(new Ray(new Vector3(0.45f, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Equal(1.5f, hit.Point.Y, 4);
    }

    [Fact]
    public void A_body_is_made_of_the_solid_colliders_of_its_children_whatever_order_they_were_added_in()
    {
        using var scene = new BoardScene();
        scene.Row(-2, 2);
        var ball = scene.World.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 1.5f, 0);
        var shell = new GameObject(scene.World, "shell", ball.Transform);
        // The child's collider exists before its parent has a body, so the body must find it when
        // it is added.
        shell.AddComponent(new SphereCollider { Radius = 0.4f });
        var body = ball.AddComponent(new Rigidbody());
        scene.Run(1f);

        Assert.Equal(0.5f + 0.4f, ball.Transform.Position.Y, 2);
        // The simulation moves the object that holds the body; the child follows and keeps its
        // local offset.
        Assert.Equal(Vector3.Zero, shell.Transform.LocalPosition);
        body.SetVelocityRolling(new Vector3(2, 0, 0));
        scene.Run(0.5f);
        Assert.InRange(ball.Transform.Position.X, 0.95f, 1.05f);
    }

    [Fact]
    public void A_ball_copied_from_a_template_gets_its_own_body()
    {
        using var scene = new BoardScene();
        scene.Row(0, 8);
        var template = GameObject.CreateTemplate(scene.World, "ball");
        template.AddComponent(new SphereCollider { Radius = 0.3f });
        template.AddComponent(new Rigidbody { UseGravity = false });
        template.AddComponent<ExtraGravity>();

        var first = scene.World.Instantiate(template, new Vector3(1, 0.8f, 0), Quaternion.Identity);
        var second = scene.World.Instantiate(template, new Vector3(5, 0.8f, 0), Quaternion.Identity);
        first.GetComponent<Rigidbody>()!.SetVelocityRolling(new Vector3(2, 0, 0));
        scene.Run(0.5f);

        // Only the first copy is pushed: 1 + 2 * 0.5 = 2. The second must stay put and the
        // template must stay at the origin, which fails if they share a body.
        Assert.InRange(first.Transform.Position.X, 1.95f, 2.05f);
        Assert.Equal(new Vector3(5, 0.8f, 0), second.Transform.Position, new ApproximateVector(1e-3f));
        Assert.Equal(Vector3.Zero, template.Transform.Position);
    }

    /// <summary>
    /// The expected speeds follow exponential decay, 4 * e^(-damping): 4 * e^-1 is about 1.47 and 4
    /// * e^-3 about 0.199.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(1f, 1.4715178f)]
    [InlineData(3f, 0.19914827f)]
    public void Damping_slows_a_free_body_by_its_rate_per_second(float damping, float speedAfterOneSecond)
    {
        using var scene = new BoardScene();
        var o = scene.World.CreateObject("puck");
        o.AddComponent(new SphereCollider { Radius = 0.2f });
        var body = o.AddComponent(new Rigidbody { UseGravity = false, LinearDamping = damping });
        body.Velocity = new Vector3(4, 0, 0);
        scene.Run(1f);

        Assert.Equal(speedAfterOneSecond, body.Velocity.X, 2);
    }

    [Fact]
    public void Engine_gravity_acts_only_on_bodies_that_use_it_and_kinematic_bodies_keep_their_velocity()
    {
        using var scene = new BoardScene();
        // Set before any body exists, and unlike the physics library's own default: the simulation made later must take it.
        scene.Physics.Gravity = new Vector3(0, -15, 0);
        // Callers place the bodies two units apart, so these spheres of radius 0.2 never touch at
        // the start.
        Rigidbody Body(float x, bool gravity, bool kinematic)
        {
            var o = scene.World.CreateObject("body");
            o.Transform.Position = new Vector3(x, 0, 0);
            o.AddComponent(new SphereCollider { Radius = 0.2f });
            return o.AddComponent(new Rigidbody { UseGravity = gravity, IsKinematic = kinematic });
        }
        var falling = Body(0, gravity: true, kinematic: false);
        var floating = Body(2, gravity: false, kinematic: false);
        var carried = Body(4, gravity: true, kinematic: true);
        carried.Velocity = new Vector3(0, 0, 1);
        scene.Run(1f);

        // About fifty steps of 0.02 s: the speed is within a step's worth of 15 units/s.
        Assert.InRange(falling.Velocity.Y, -15.3f, -14.4f);
        // Constant acceleration gives 0.5 * 15 * 1² = 7.5 units; the range leaves room for a step
        // more or less.
        Assert.InRange(falling.Transform.Position.Y, -7.8f, -6.9f);
        Assert.Equal(Vector3.Zero, floating.Velocity);
        Assert.Equal(new Vector3(0, 0, 1), carried.Velocity, new ApproximateVector(1e-4f));
        // The kinematic body asks for gravity too, yet it only travels at its set velocity: one
        // unit along z in one second.
        Assert.Equal(1f, carried.Transform.Position.Z, 2);
    }

    [Fact]
    public void Bad_settings_are_refused_with_clear_errors()
    {
        using var scene = new BoardScene();
        Assert.Throws<ArgumentOutOfRangeException>(() => new Rigidbody { Mass = 0 });
        Assert.Throws<ArgumentOutOfRangeException>(() => new Rigidbody { LinearDamping = -1 });
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider { Size = new Vector3(1, 0, 1) });
        // NaN needs its own case because every ordered comparison with it is false, so a plain
        // "radius <= 0" test would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SphereCollider { Radius = float.NaN });
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider { Restitution = 2 });
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.Step(-1));
        // Rolling needs a sphere's radius to match spin to speed, and this object has no collider.
        var body = scene.World.CreateObject("no sphere").AddComponent<Rigidbody>();
        Assert.Throws<InvalidOperationException>(() => body.SetVelocityRolling(Vector3.UnitX));
    }
}
