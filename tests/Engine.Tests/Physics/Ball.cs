using System.Numerics;
using Rollway.Engine;

namespace Rollway.Engine.Tests.Physics;

/// <summary>The ball of a <see cref="BoardScene"/>: its object, body and extra gravity.</summary>
internal sealed record Ball(GameObject Object, Rigidbody Body, ExtraGravity Gravity)
{
    public Vector3 Position => Object.Transform.Position;
    public Vector3 Velocity => Body.Velocity;
}
