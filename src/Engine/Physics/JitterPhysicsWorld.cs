using System.Numerics;

namespace Rollway.Engine;

/// <summary>
/// The physics world on the Jitter2 engine. Bodies and colliders follow their objects: whatever was
/// created, moved, turned, switched off or destroyed since the last step is brought in before the next
/// step and before every ray cast. Steps run single-threaded in the deterministic solver mode, so the same
/// inputs give the same trajectory in every process. Dispose it with the world it serves.
/// <para>
/// The simulation is set up when the first body or collider comes in (or a setting of it is read): until then a
/// step or a ray cast has nothing to do, and a scene without physics (a menu) never pays for it.
/// </para>
/// </summary>
public sealed class JitterPhysicsWorld : IPhysicsWorld, IDisposable
{
    private readonly World _world;
    private readonly TriggerTracker _triggers = new();
    private PhysicsScene? _scene;
    private Vector3? _gravity;

    /// <summary>Creates the physics world of <paramref name="world"/> and takes in the bodies and colliders it already has.</summary>
    public JitterPhysicsWorld(World world)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        foreach (var obj in world.Objects)
        {
            if (!obj.IsAlive) continue;
            foreach (var c in obj.Components)
                if (c is Rigidbody or Collider) Attach(c);
        }
    }

    private PhysicsScene Scene => _scene ?? SetUp();

    private PhysicsScene SetUp()
    {
        var scene = new PhysicsScene();
        scene.SetContactFilter(new SeamContactFilter(scene));
        if (_gravity is { } gravity) scene.Simulation.Gravity = JitterConvert.ToJitter(gravity);
        return _scene = scene;
    }

    /// <summary>Acceleration of bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => _scene == null && _gravity is { } gravity ? gravity : JitterConvert.ToNumerics(Scene.Simulation.Gravity);
        set
        {
            PhysicsArguments.RequireFinite(value, nameof(Gravity));
            _gravity = value;
            if (_scene != null) _scene.Simulation.Gravity = JitterConvert.ToJitter(value);
        }
    }

    /// <summary>Sub-steps per step (1 = none); more make contacts stiffer at a cost.</summary>
    public int SubstepCount
    {
        get => Scene.Simulation.SubstepCount;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "at least one sub-step is needed");
            Scene.Simulation.SubstepCount = value;
        }
    }

    /// <summary>Contact solver iterations per sub-step.</summary>
    public int SolverIterations
    {
        get => Scene.Simulation.SolverIterations.solver;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "at least one solver iteration is needed");
            Scene.Simulation.SolverIterations = (value, Scene.Simulation.SolverIterations.relaxation);
        }
    }

    public void Attach(Component physicsComponent)
    {
        switch (physicsComponent)
        {
            case Rigidbody body:
                Scene.Add(body);
                break;
            case Collider collider:
                _ = ColliderGeometry.Of(collider);
                Scene.Add(collider);
                break;
            default:
                throw new ArgumentException($"{physicsComponent?.GetType().Name ?? "null"} is neither a body nor a collider", nameof(physicsComponent));
        }
    }

    public void Step(float dt)
    {
        if (!float.IsFinite(dt) || dt < 0) throw new ArgumentOutOfRangeException(nameof(dt), dt, "a step must be a finite, non-negative number of seconds");
        if (dt == 0 || _scene is not { } scene) return;
        scene.Sync(dt);
        scene.Simulation.Step(dt, multiThread: false);
        scene.WriteBack();
        _triggers.Update(scene.Colliders, _world);
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool tapRay = false)
    {
        hit = default;
        if (float.IsNaN(maxDistance)) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "the distance must be a number");
        if (maxDistance < 0 || _scene == null) return false;
        var origin = ray.Origin;
        var direction = ray.Direction;
        var colliders = _scene.Colliders;
        ColliderProxy? nearest = null;
        float nearestDistance = maxDistance;
        var nearestNormal = Vector3.Zero;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsLive || (c.Collider.IgnoreRaycast && !(tapRay && c.Collider.AnswersTapRays))) continue;
            if (!GeometryQueries.Raycast(c.Geometry, origin, direction, nearestDistance, out float distance, out var normal)) continue;
            if (nearest != null && distance >= nearestDistance) continue;
            nearest = c;
            nearestDistance = distance;
            nearestNormal = normal;
        }
        if (nearest == null) return false;
        hit = new RaycastHit(nearest.Collider, ray.GetPoint(nearestDistance), nearestNormal, nearestDistance);
        return true;
    }

    public void OnBodyChanged(Rigidbody body)
    {
        if (body.Handle is BodyProxy proxy && !proxy.Removed) proxy.PushVelocity();
    }

    public void Dispose() => _scene?.Dispose();
}
