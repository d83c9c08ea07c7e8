using System.Numerics;

namespace Rollway.Game.Core.Shared;

/// <summary>A wobble about the object's own z axis: after a random delay it tilts one way, back, snaps upright and repeats.</summary>
/// <remarks><see cref="DecorativeEffect.effectScale"/> is in degrees per second; each half swing lasts 1 s; the first delay is up to 2 s.</remarks>
public sealed class RotateEffect : DecorativeEffect
{
    public RotateEffect() : base(effectScale: 10f, interval: 1f, longestDelay: 2f) { }

    protected override void Swing(float dt, bool outward)
    {
        float step = dt * effectScale;
        Transform.Rotate(Vector3.UnitZ, outward ? step : -step);
    }

    protected override void Restore() => Transform.EulerAngles = Vector3.Zero;
}
