/*
 * Measures the wobble and pulse effects one frame at a time on a bare headless host. Host supplies
 * a fixed random value so that the start is repeatable, and RunUntilRestart steps a running effect
 * to the end of its cycle while the caller records the peak.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class DecorativeEffectTests
{
    // With the random source at 0 the delay is 0: the effect begins in its first frame.
    private static (HeadlessHost host, GameObject obj) Host()
    {
        var host = new HeadlessHost(new World(new HostServices { Random = new FixedRandom(0f) }));
        return (host, host.World.CreateObject("Effect"));
    }

    [Fact]
    public void The_wobble_tilts_about_ten_degrees_out_and_back_and_snaps_upright()
    {
        var (host, obj) = Host();
        var effect = obj.AddComponent<RotateEffect>();
        host.Frame();
        Assert.True(effect.condition);

        float peak = 0f;
        int frames = RunUntilRestart(host, effect.time, () => effect.time, () =>
        {
            float z = obj.Transform.EulerAngles.Z;
            // Euler angles past 180 are tilts to the other side (350 means -10), so they count as
            // 0 and only the positive swing sets the peak.
            peak = MathF.Max(peak, z > 180f ? 0f : z);
        });

        Assert.InRange(peak, 9.5f, 10.5f);
        Assert.InRange(frames, 119, 122);
        Assert.Equal(Vector3.Zero, obj.Transform.EulerAngles);
    }

    [Fact]
    public void The_pulse_grows_to_about_three_percent_then_resets_to_exactly_one()
    {
        var (host, obj) = Host();
        var effect = obj.AddComponent<ScaleEffect>();
        host.Frame();
        Assert.True(effect.condition);

        float peak = 0f;
        int frames = RunUntilRestart(host, effect.time, () => effect.time, () => peak = MathF.Max(peak, obj.Transform.LocalScale.X));

        Assert.InRange(peak, 1.028f, 1.032f);
        Assert.InRange(frames, 59, 62);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    /// <summary>Runs frames until the effect's clock starts over (its cycle ended); returns how many it took.</summary>
    private static int RunUntilRestart(HeadlessHost host, float start, Func<float> clock, Action eachFrame)
    {
        float last = start;
        // The limit of 200 frames lies above both cycles, about 120 and 60, so a stuck effect
        // fails instead of looping forever.
        for (int frames = 1; frames <= 200; frames++)
        {
            host.Frame();
            // A clock that falls back marks the end of the cycle. It is tested before eachFrame,
            // so the reset pose is not sampled, but its frame is counted.
            if (clock() < last) return frames;
            last = clock();
            eachFrame();
        }
        throw new TimeoutException("the effect never started over");
    }

    [Fact]
    public void A_switched_off_effect_freezes_where_it_is()
    {
        var (host, obj) = Host();
        var effect = obj.AddComponent<ScaleEffect>();
        // Twenty frames fall inside the pulse of about 60, so the effect is stopped before its
        // reset.
        host.Frames(20);
        effect.active = false;
        var frozen = obj.Transform.LocalScale;

        host.Frames(30);

        Assert.Equal(frozen, obj.Transform.LocalScale);
    }
}
