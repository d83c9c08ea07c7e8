using Rollway.Engine;

namespace Rollway.Engine.Tests.Physics;

/// <summary>Weakens the ball's extra gravity while it is inside, as the game does on a lift.</summary>
internal sealed class LiftZone : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<ExtraGravity>() is { } g) g.LiftsTouched++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<ExtraGravity>() is { } g) g.LiftsTouched--;
    }
}
