using System.Numerics;
using Rollway.Engine;

namespace Rollway.Engine.Tests.Physics;

/// <summary>The game's own pull on the ball: 20 units/s² every physics step, weaker while it is on a lift.</summary>
internal sealed class ExtraGravity : Component
{
    public float Pull = 20f;
    public float LiftPull = 3.5f;
    public int LiftsTouched;

    protected override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody>()!;
        float pull = LiftsTouched > 0 ? LiftPull : Pull;
        body.Velocity -= new Vector3(0, pull * Time.DeltaTime, 0);
    }
}
