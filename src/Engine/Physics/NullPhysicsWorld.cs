/*
 * Fulfils IPhysicsWorld without keeping any state, so its calls may come in any order and a
 * raycast leaves a default hit.
 */
namespace Rollway.Engine;

/// <summary>No simulation: nothing moves and rays meet nothing.</summary>
public sealed class NullPhysicsWorld : IPhysicsWorld
{
    public void Attach(Component physicsComponent) { }
    public void Step(float dt) { }
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool tapRay = false)
    {
        hit = default;
        return false;
    }
    public void OnBodyChanged(Rigidbody body) { }
}
