/*
 * Records trigger calls with TriggerCounter on the volume and on the ball, then compares the
 * recorded lists with what the geometry predicts. Most tests start from Crossing, change one thing
 * such as a flag, a child collider or an enter handler, and run the scene long enough for the ball
 * to pass. The handlers run in the middle of the simulation, which is how destroying an object
 * during a call is covered. Others build their own scene to check turning a volume, the order of
 * calls and pairs of static colliders.
 */
using System.Numerics;

namespace Rollway.Engine.Tests.Physics;

/// <summary>Enter, stay and exit calls between the ball and trigger volumes.</summary>
public class TriggerTests
{
    /// <summary>A row of blocks, a ball rolling along it at 3 units/s and a trigger box centred on x = 3 over the row.</summary>
    private static (BoardScene Scene, Ball Ball, TriggerCounter Zone, TriggerCounter BallSide) Crossing(float zoneWidth = 1f)
    {
        // Not disposed here: the scene is handed to the caller, which must dispose it, hence the
        // second using variable in each test.
        var scene = new BoardScene();
        scene.Row(0, 8);
        // The volume spans y from 0.5 to 1.5, so a ball with its centre at 0.8 runs through it; at
        // width 1 it spans x from 2.5 to 3.5.
        var zone = scene.TriggerBox(new Vector3(3, 1, 0), new Vector3(zoneWidth, 1, 1));
        var ball = scene.Ball(0, 0);
        ball.Body.SetVelocityRolling(new Vector3(3, 0, 0));
        return (scene, ball, zone.GameObject.AddComponent<TriggerCounter>(), ball.Object.AddComponent<TriggerCounter>());
    }

    /// <summary>
    /// The ball overlaps from one radius before the zone to one radius after it. For width 1,
    /// radius 0.3 and speed 3 that is 1.6 / 3 = 0.533 s, or 26.7 steps, rounded to 27.
    /// </summary>
    private static int StepsOverlapping(float zoneWidth, float radius, float speed) =>
        // Steps of 0.02 s during which the ball's sphere reaches into the zone (rounded to whole steps).
        (int)MathF.Round((zoneWidth + 2 * radius) / speed / 0.02f);

    [Fact]
    public void A_ball_crossing_a_volume_enters_once_stays_while_inside_and_exits_once_on_both_sides()
    {
        var (scene, _, zone, ballSide) = Crossing();
        using var _scene = scene;
        // Takes the ball to about x = 7.5, past the zone but still on the row.
        scene.Run(2.5f);

        Assert.Equal(1, zone.Enters);
        Assert.Equal(1, zone.Exits);
        // The first overlapping step raises enter and not stay, and the crossing need not line up
        // with the steps, so up to two fewer are accepted.
        Assert.InRange(zone.Stays, StepsOverlapping(1, 0.3f, 3) - 2, StepsOverlapping(1, 0.3f, 3));
        Assert.Equal("enter ball", zone.Calls[0]);
        Assert.Equal("exit ball", zone.Calls[^1]);
        Assert.All(zone.Calls.Skip(1).SkipLast(1), c => Assert.Equal("stay ball", c));
        // Both sides must see the same sequence, differing only in the name of the other object.
        Assert.Equal(zone.Calls.Select(c => c.Replace("ball", "zone")), ballSide.Calls);
    }

    [Fact]
    public void A_volume_reports_every_collider_of_the_ball_including_its_trigger_child_that_has_no_body_of_its_own()
    {
        var (scene, ball, zone, _) = Crossing();
        using var _scene = scene;
        // Rides along as a child of the ball and has no Rigidbody, so it depends on the parent's
        // body to be reported at all.
        var child = new GameObject(scene.World, "ball trigger", ball.Object.Transform);
        child.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        var childSide = child.AddComponent<TriggerCounter>();
        scene.Run(2.5f);

        // One enter for the ball's own sphere and one for the child's, as each collider forms its
        // own pair with the zone.
        Assert.Equal(2, zone.Enters);
        Assert.Equal(2, zone.Exits);
        Assert.Contains("enter ball trigger", zone.Calls);
        Assert.Equal(1, childSide.Enters);
        Assert.Equal(1, childSide.Exits);
        Assert.Equal("enter zone", childSide.Calls[0]);
    }

    [Fact]
    public void A_ray_only_volume_is_met_by_rays_but_makes_no_trigger_calls()
    {
        var (scene, _, zone, ballSide) = Crossing();
        using var _scene = scene;
        var box = zone.GameObject.GetComponent<BoxCollider>()!;
        // Set before the first step, so no overlap has been reported yet.
        box.RaycastOnly = true;
        scene.Run(2.5f);

        Assert.Empty(zone.Calls);
        Assert.Empty(ballSide.Calls);
        // Cast straight down at the zone's centre, where the ray reaches the volume's top before
        // the row below it.
        Assert.True(scene.World.Physics.Raycast(new Ray(new Vector3(3, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Same(box, hit.Collider);
    }

    [Fact]
    public void A_ball_destroyed_inside_a_volume_gets_no_further_calls_and_raises_no_exit()
    {
        var (scene, ball, zone, ballSide) = Crossing();
        using var _scene = scene;
        // Destroys the ball from inside its own enter call, while the step's calls are still being
        // delivered.
        ballSide.OnEnter = _ => scene.World.Destroy(ball.Object);
        scene.Run(2.5f);

        Assert.Equal(new[] { "enter zone" }, ballSide.Calls);
        // The zone has already had its enter when the ball is destroyed; neither a stay nor an
        // exit may follow.
        Assert.Equal(new[] { "enter ball" }, zone.Calls);
    }

    [Fact]
    public void A_volume_that_destroys_itself_on_enter_raises_nothing_more_on_the_ball()
    {
        var (scene, _, zone, ballSide) = Crossing();
        using var _scene = scene;
        // The zone is called before the ball, so destroying it here must cancel the ball's half of
        // the same pair.
        zone.OnEnter = _ => scene.World.Destroy(zone.GameObject);
        scene.Run(2.5f);

        Assert.Equal(new[] { "enter ball" }, zone.Calls);
        Assert.Empty(ballSide.Calls);
    }

    [Fact]
    public void A_volume_turned_away_from_the_ball_mid_run_raises_exit_and_one_turned_back_raises_enter_again()
    {
        using var scene = new BoardScene();
        scene.Row(0, 8);
        // A long thin volume lying along the row; turned a quarter, it lies across the row behind the ball.
        var zone = scene.TriggerBox(new Vector3(4, 1, 0), new Vector3(8, 0.5f, 0.5f));
        var counter = zone.GameObject.AddComponent<TriggerCounter>();
        var ball = scene.Ball(0.5f, 0);
        ball.Body.SetVelocityRolling(new Vector3(2, 0, 0));

        scene.Run(0.5f);
        Assert.Equal(1, counter.Enters);
        int staysBefore = counter.Stays;
        Assert.True(staysBefore > 0);

        // Turned, the box covers x from 3.75 to 4.25 only, while the ball is near x = 1.5 and no
        // longer inside.
        zone.Transform.Rotation = Angles.Euler(0, 90, 0);
        scene.World.Frame(BoardScene.Frame);
        scene.World.Frame(BoardScene.Frame);
        Assert.Equal(1, counter.Exits);
        Assert.Equal("exit ball", counter.Calls[^1]);

        // The ball reaches about x = 2.6, still short of the turned box, so the counts must not
        // change.
        scene.Run(0.5f);
        Assert.Equal(1, counter.Enters);
        Assert.Equal(staysBefore, counter.Stays);

        // Turned back, the box again covers x from 0 to 8 and so contains the ball.
        zone.Transform.Rotation = Quaternion.Identity;
        scene.Run(0.1f);
        Assert.Equal(2, counter.Enters);
    }

    [Fact]
    public void A_volume_switched_off_drops_the_ball_without_an_exit_and_switched_on_again_raises_enter()
    {
        // The wide zone covers x from 1.5 to 4.5, so the ball stays inside through all the
        // switching: 0.4 s after entering it is only near x = 2.4.
        var (scene, _, zone, ballSide) = Crossing(zoneWidth: 3);
        using var _scene = scene;
        Assert.True(scene.RunUntil(() => zone.Enters == 1, 2f));
        scene.Run(0.1f);
        zone.GameObject.SetActive(false);
        scene.Run(0.1f);
        // Counted after a first stretch switched off, then compared after a second, to show that
        // the calls have stopped altogether.
        int callsWhileOff = ballSide.Calls.Count;
        scene.Run(0.1f);
        Assert.Equal(callsWhileOff, ballSide.Calls.Count);
        Assert.Equal(0, ballSide.Exits);

        zone.GameObject.SetActive(true);
        scene.Run(0.1f);
        Assert.Equal(2, ballSide.Enters);
    }

    [Fact]
    public void Calls_of_one_step_come_pair_by_pair_in_the_order_the_colliders_were_made_and_to_both_sides()
    {
        using var scene = new BoardScene();
        scene.Row(0, 4);
        var log = new List<string>();
        // Made in the order b, a: the order of calls follows creation, not names.
        foreach (var name in new[] { "b", "a" })
            scene.TriggerBox(new Vector3(2, 1, 0), Vector3.One, name).GameObject.AddComponent(new TriggerCounter { SharedLog = log });
        var ball = scene.Ball(0, 0);
        ball.Object.AddComponent(new TriggerCounter { SharedLog = log });
        ball.Body.SetVelocityRolling(new Vector3(3, 0, 0));

        // Stops at the first logged call, so the log holds just the step in which the ball entered
        // both boxes, which share one place.
        Assert.True(scene.RunUntil(() => log.Count > 0, 2f));

        Assert.Equal(new[] { "b: enter ball", "ball: enter b", "a: enter ball", "ball: enter a" }, log);
    }

    [Fact]
    public void Static_triggers_and_static_solids_do_not_report_each_other()
    {
        using var scene = new BoardScene();
        var block = scene.Block(0, 0, 0);
        var blockSide = block.AddComponent<TriggerCounter>();
        // Encloses the block completely, so the silence can't come from a lack of overlap.
        var zone = scene.TriggerBox(Vector3.Zero, new Vector3(2, 2, 2));
        var zoneSide = zone.GameObject.AddComponent<TriggerCounter>();
        scene.Run(0.2f);

        Assert.Empty(blockSide.Calls);
        Assert.Empty(zoneSide.Calls);
    }
}
