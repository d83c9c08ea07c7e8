/*
 * Checks what a ray hits, where, and which colliders it passes over. Most tests cast straight down
 * from y = 5 on unit shapes, so the expected distance is 5 minus the height of the surface. Many
 * casts come right after a change with no frame in between, which means the physics world has to
 * take in new, moved, destroyed and switched-off objects at query time. Each test builds its own
 * scene and disposes it at the end.
 */
using System.Numerics;

namespace Rollway.Engine.Tests.Physics;

/// <summary>Ray casts against the colliders of the scene as it is at the moment of the cast.</summary>
public class RaycastTests
{
    private static Ray Down(float x, float z, float from = 5f) => new(new Vector3(x, from, z), -Vector3.UnitY);

    /// <summary>
    /// The ramp is hit off centre to tell its slope from a flat top: at x = 0.25 the surface is at
    /// y = 0.25, and the normal leans towards -x.
    /// </summary>
    [Theory]
    // A block, a sphere and a wedge, each hit from above; the wedge's slope rises towards +x through its centre.
    [InlineData("box", 0.2f, 0.5f, 0f, 1f, 0f)]
    [InlineData("sphere", 0f, 0.5f, 0f, 1f, 0f)]
    [InlineData("ramp", 0.25f, 0.25f, -0.70710677f, 0.70710677f, 0f)]
    public void A_ray_reports_the_point_normal_and_distance_where_it_enters(string kind, float x, float pointY, float nx, float ny, float nz)
    {
        using var scene = new BoardScene();
        var o = scene.World.CreateObject(kind);
        Collider c = kind switch
        {
            "box" => o.AddComponent<BoxCollider>(),
            "sphere" => o.AddComponent<SphereCollider>(),
            _ => o.AddComponent<RampCollider>(),
        };

        Assert.True(scene.Physics.Raycast(Down(x, 0), out var hit));

        Assert.Same(c, hit.Collider);
        Assert.Equal(5f - pointY, hit.Distance, 4);
        Assert.Equal(new Vector3(x, pointY, 0), hit.Point, new ApproximateVector(1e-4f));
        Assert.Equal(new Vector3(nx, ny, nz), hit.Normal, new ApproximateVector(1e-4f));
    }

    [Fact]
    public void A_ray_reports_the_nearest_of_several_colliders_and_keeps_to_its_length()
    {
        using var scene = new BoardScene();
        // The farther block is added first, so returning the first collider found would give the
        // wrong one.
        scene.Block(0, 0, 0, "lower");
        scene.Block(0, 2, 0, "upper");

        Assert.True(scene.Physics.Raycast(Down(0, 0), out var hit));
        Assert.Equal("upper", hit.GameObject.Name);
        Assert.Equal(2.5f, hit.Distance, 4);

        // The upper block's top is at 2.5, exactly 2.5 below the start. The length counts as
        // inclusive: 2.49 falls short and 2.5 hits.
        Assert.False(scene.Physics.Raycast(Down(0, 0), out _, 2.49f));
        Assert.True(scene.Physics.Raycast(Down(0, 0), out _, 2.5f));
        Assert.False(scene.Physics.Raycast(Down(3, 0), out _));
    }

    [Fact]
    public void A_ray_skips_the_collider_it_starts_in_and_colliders_that_ignore_rays()
    {
        using var scene = new BoardScene();
        var self = scene.Block(0, 0, 0, "self");
        scene.Block(0, 1, 0, "above");
        var ghost = scene.Block(0, 2, 0, "ghost");
        ghost.GetComponent<BoxCollider>()!.IgnoreRaycast = true;
        var zone = scene.TriggerBox(new Vector3(0, 3, 0), Vector3.One, "trigger");

        Assert.True(scene.Physics.Raycast(new Ray(self.Transform.Position, Vector3.UnitY), out var hit));
        Assert.Equal("above", hit.GameObject.Name);
        Assert.Equal(0.5f, hit.Distance, 4);

        // This ray starts inside "above", which covers y from 0.5 to 1.5, and passes through the
        // ghost. Reaching the zone shows that triggers do count as hits unless they are told to
        // ignore rays.
        Assert.True(scene.Physics.Raycast(new Ray(new Vector3(0, 1.2f, 0), Vector3.UnitY), out hit));
        Assert.Same(zone, hit.Collider);
    }

    [Fact]
    public void A_ray_sees_a_box_made_or_moved_earlier_in_the_same_frame_but_not_a_destroyed_or_switched_off_one()
    {
        using var scene = new BoardScene();
        var block = scene.Block(10, 0, 0);
        // The frame gives the physics world time to take in the block at x = 10, so the later move
        // tests an update and not a first registration.
        scene.World.Frame(BoardScene.Frame);

        var fresh = scene.Block(0, 0, 0, "fresh");
        Assert.True(scene.Physics.Raycast(Down(0, 0), out var hit));
        Assert.Same(fresh, hit.GameObject);

        block.Transform.Position = new Vector3(0, 2, 0);
        Assert.True(scene.Physics.Raycast(Down(0, 0), out hit));
        Assert.Same(block, hit.GameObject);

        // Destruction is deferred to the end of a frame, but the ray must already pass through to
        // the block beneath.
        scene.World.Destroy(block);
        Assert.True(scene.Physics.Raycast(Down(0, 0), out hit));
        Assert.Same(fresh, hit.GameObject);

        fresh.SetActive(false);
        Assert.False(scene.Physics.Raycast(Down(0, 0), out _));
        fresh.SetActive(true);
        Assert.True(scene.Physics.Raycast(Down(0, 0), out _));
    }

    [Fact]
    public void A_ray_follows_a_turned_piece_and_a_rolling_body_with_its_trigger_child()
    {
        using var scene = new BoardScene();
        var ramp = scene.Ramp(0, 0, 0);
        ramp.Transform.Rotation = Angles.Euler(0, 180, 0);
        Assert.True(scene.Physics.Raycast(Down(0.25f, 0), out var hit));
        Assert.Equal(new Vector3(0.70710677f, 0.70710677f, 0), hit.Normal, new ApproximateVector(1e-4f));
        // Turned half round, the slope falls towards +x, so at x = 0.25 the surface lies at -0.25
        // and the ray travels 5.25.
        Assert.Equal(5f + 0.25f, hit.Distance, 4);

        scene.Row(4, 8);
        var ball = scene.Ball(4, 0);
        // The ball's larger sphere would otherwise be hit first and hide the smaller trigger
        // inside it.
        ball.Object.GetComponent<SphereCollider>()!.IgnoreRaycast = true;
        var child = new GameObject(scene.World, "ball trigger", ball.Object.Transform);
        child.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        ball.Body.SetVelocityRolling(new Vector3(2, 0, 0));
        scene.Run(0.5f);

        var at = ball.Position;
        // 2 units/s for 0.5 s carries the ball about 1 unit from x = 4.
        Assert.InRange(at.X, 4.9f, 5.1f);
        Assert.True(scene.Physics.Raycast(new Ray(at + new Vector3(0, 5, 0), -Vector3.UnitY), out hit));
        Assert.Same(child, hit.GameObject);
        // The hit lies 0.2 above the centre, the child's radius, which shows that the trigger
        // moved along with the rolling body.
        Assert.Equal(at.Y + 0.2f, hit.Point.Y, 3);
    }

    [Fact]
    public void Bad_ray_lengths_are_refused_or_meet_nothing()
    {
        using var scene = new BoardScene();
        scene.Block(0, 0, 0);
        // NaN is treated as a caller's error and throws, while a negative length is accepted and
        // hits nothing, even with a block straight below.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Physics.Raycast(Down(0, 0), out _, float.NaN));
        Assert.False(scene.Physics.Raycast(Down(0, 0), out _, -1f));
    }
}
