/*
 * Checks that physics repeats exactly, by comparing whole runs instead of end points. Trajectory
 * builds a fixed board in a new world, rolls a ball over it and records raw float bits after each
 * frame. One test compares two such runs in this process; the other compares the text printed by
 * two launches of the bench program.
 */
using System.Numerics;

namespace Rollway.Engine.Tests.Physics;

/// <summary>The same scene gives the same trajectory, bit for bit, in fresh worlds and in other processes.</summary>
public class DeterminismTests
{
    /// <summary>Every step's ball position and velocity bits for a run over seams, off an edge and up a lift.</summary>
    private static (List<uint> Bits, Vector3 End) Trajectory()
    {
        using var scene = new BoardScene();
        scene.Row(0, 3, y: 1);
        scene.Row(0, 8, y: 0);
        // The ball starts at z = 0.2 and drifts sideways, so it rolls close to the seam at z =
        // 0.5, with this second row to carry it beyond.
        scene.Row(0, 8, y: 0, z: 1);
        scene.Ramp(9, 1, 0);
        scene.Row(10, 12, y: 1);
        // The zone spans y from 0.5 to 2 over the ramp's cell, so the pull is weakened for the
        // whole climb.
        scene.TriggerBox(new Vector3(9, 1.25f, 0), new Vector3(1, 1.5f, 1)).GameObject.AddComponent<LiftZone>();
        var ball = scene.Ball(0, 0.2f, floorTop: 1.5f);
        ball.Body.SetVelocityRolling(new Vector3(5, 0, 0.05f));
        var bits = new List<uint>();
        for (int i = 0; i < 200; i++)
        {
            scene.World.Frame(BoardScene.Frame);
            foreach (var v in new[] { ball.Position, ball.Velocity, ball.Body.AngularVelocity })
            {
                // Bits are stricter than float equality, which would treat 0 and -0 as the same.
                bits.Add(BitConverter.SingleToUInt32Bits(v.X));
                bits.Add(BitConverter.SingleToUInt32Bits(v.Y));
                bits.Add(BitConverter.SingleToUInt32Bits(v.Z));
            }
        }
        return (bits, ball.Position);
    }

    [Fact]
    public void Two_fresh_worlds_in_one_process_follow_the_same_trajectory_bit_for_bit()
    {
        var first = Trajectory();
        var second = Trajectory();

        Assert.Equal(first.Bits, second.Bits);
        // Two runs that got stuck in the same place would also match. On the upper layer the
        // ball's centre rests at 1.5 + 0.3 = 1.8, against 0.8 on the lower one.
        Assert.True(first.End.X > 10 && first.End.Y > 1.7f, $"the run should end on the layer above the lift, not at {first.End}");
    }

    [Fact]
    public void Two_processes_running_the_bench_board_follow_the_same_trajectory_bit_for_bit()
    {
        var bench = BenchProgram.Locate();
        var first = BenchProgram.Run(bench, "--trajectory");
        var second = BenchProgram.Run(bench, "--trajectory");

        // Equal but empty or unrelated output must not pass as a matching trajectory.
        Assert.StartsWith("trajectory ", first);
        Assert.Equal(first, second);
    }
}
