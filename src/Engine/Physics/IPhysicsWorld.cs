using System.Numerics;

namespace Rollway.Engine;

/// <summary>The rigid-body simulation behind bodies, colliders, triggers and ray casts.</summary>
public interface IPhysicsWorld
{
    /// <summary>Called for every body or collider added to a live object.</summary>
    void Attach(Component physicsComponent);

    /// <summary>Advances the simulation by one fixed step and reports trigger contacts to the world.</summary>
    void Step(float dt);

    /// <summary>Nearest collider along the ray within <paramref name="maxDistance"/> (infinite when not given).</summary>
    bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity);

    /// <summary>Pushes a body's velocity into the simulation (called when game code writes it).</summary>
    void OnBodyChanged(Rigidbody body);
}
