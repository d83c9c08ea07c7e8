using System.Numerics;
using Rollway.Engine;

namespace Rollway.Bench.Physics;

/// <summary>The game's extra pull on the ball, 20 units/s² every physics step.</summary>
internal sealed class GamePull : Component
{
    private Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body != null) _body.Velocity -= new Vector3(0, 20f * Time.DeltaTime, 0);
    }
}
