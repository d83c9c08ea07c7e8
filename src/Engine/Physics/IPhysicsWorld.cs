namespace Rollway.Engine;

/// <summary>
/// The rigid-body simulation behind bodies, colliders, triggers and ray casts. Bodies and colliders follow
/// their objects: whatever game code created, moved, turned, switched off or destroyed is taken in before
/// the next step and before every ray cast.
/// </summary>
public interface IPhysicsWorld
{
    /// <summary>Called for every body or collider added to a live object.</summary>
    void Attach(Component physicsComponent);

    /// <summary>
    /// Advances the simulation by one fixed step, writes the bodies' poses back to their transforms, then
    /// reports trigger contacts to the world: enter on the first step of an overlap, stay on every later
    /// step, exit on the first step without it; each call goes to both sides. A pair needs a body on at
    /// least one side and a trigger on at least one side.
    /// </summary>
    void Step(float dt);

    /// <summary>
    /// Nearest solid or trigger collider along the ray within <paramref name="maxDistance"/> (infinite when
    /// not given). Colliders that contain the ray's origin and those that ignore rays are passed through, except
    /// that a <paramref name="tapRay"/> (the ray a tap casts through the screen) meets those marked
    /// <see cref="Collider.AnswersTapRays"/>.
    /// </summary>
    bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool tapRay = false);

    /// <summary>Pushes a body's velocity into the simulation (called when game code writes it).</summary>
    void OnBodyChanged(Rigidbody body);
}
