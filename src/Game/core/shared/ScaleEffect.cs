using System.Numerics;

namespace Rollway.Game.Core.Shared;

/// <summary>A pulse of the object's scale: after a random delay it grows, shrinks back, resets to 1 and repeats.</summary>
/// <remarks><see cref="DecorativeEffect.effectScale"/> is the growth per second as a fraction of the scale; each half pulse lasts 0.5 s; the first delay is up to 1 s.</remarks>
public sealed class ScaleEffect : DecorativeEffect
{
    public ScaleEffect() : base(effectScale: 0.06f, interval: 0.5f, longestDelay: 1f) { }

    protected override void Swing(float dt, bool outward) =>
        Transform.LocalScale *= outward ? 1f + dt * effectScale : 1f - dt * effectScale;

    protected override void Restore() => Transform.LocalScale = Vector3.One;
}
