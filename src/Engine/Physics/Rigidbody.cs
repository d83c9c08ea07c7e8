using System.Numerics;

namespace Rollway.Engine;

/// <summary>
/// A dynamic body moved by the physics world; its object's transform follows it. Its shape is made of the
/// solid colliders on its object and on the children that have no body of their own. Moving the transform
/// teleports the body; the velocity stays as it was. Switching the object off takes the body out of the
/// simulation (<see cref="Component.Enabled"/> has no effect on a body).
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _linearDamping;
    private float _angularDamping;

    public float Mass
    {
        get => _mass;
        set => ChangeSetting(ref _mass, PhysicsArguments.RequirePositive(value, nameof(Mass)));
    }

    /// <summary>Whether the physics world's own gravity acts on the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set => ChangeSetting(ref _useGravity, value);
    }

    /// <summary>A kinematic body moves only by its velocity and its transform; contacts do not push it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set => ChangeSetting(ref _isKinematic, value);
    }

    /// <summary>Linear damping per second (0 = none): the speed falls by the factor e^(−damping·t).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set => ChangeSetting(ref _linearDamping, PhysicsArguments.RequireAtLeastZero(value, nameof(LinearDamping)));
    }

    /// <summary>Angular damping per second (0 = none).</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set => ChangeSetting(ref _angularDamping, PhysicsArguments.RequireAtLeastZero(value, nameof(AngularDamping)));
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set => ChangeMotion(ref _velocity, PhysicsArguments.RequireFinite(value, nameof(Velocity)));
    }

    /// <summary>Spin in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => ChangeMotion(ref _angularVelocity, PhysicsArguments.RequireFinite(value, nameof(AngularVelocity)));
    }

    /// <summary>
    /// Sets the velocity together with the spin of a ball rolling without slipping on a surface with
    /// <paramref name="surfaceNormal"/> (straight up when not given), so a launched ball keeps its speed
    /// instead of sliding. The radius is that of the body's solid sphere collider.
    /// </summary>
    /// <exception cref="InvalidOperationException">The body has no solid sphere collider.</exception>
    public void SetVelocityRolling(Vector3 velocity, Vector3? surfaceNormal = null)
    {
        PhysicsArguments.RequireFinite(velocity, nameof(velocity));
        var normal = surfaceNormal ?? Vector3.UnitY;
        PhysicsArguments.RequireFinite(normal, nameof(surfaceNormal));
        if (normal.LengthSquared() < 1e-12f) throw new ArgumentException("the surface normal must not be zero", nameof(surfaceNormal));
        normal = Vector3.Normalize(normal);

        float radius = RollingRadius();
        var along = velocity - Vector3.Dot(velocity, normal) * normal;
        _velocity = velocity;
        _angularVelocity = Vector3.Cross(normal, along) / radius;
        PushToSimulation();
    }

    private float RollingRadius() =>
        FindRollingRadius(GameObject) ?? throw new InvalidOperationException($"{GameObject} has no solid sphere collider to roll on");

    /// <summary>Radius of the first solid sphere on <paramref name="obj"/> or below it, skipping children with a body of their own.</summary>
    private float? FindRollingRadius(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody other && other != this) return null;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not SphereCollider { IsTrigger: false } sphere) continue;
            return ColliderGeometry.ScaledRadius(sphere.Radius, obj.Transform.LossyScale);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.IsAlive) continue;
            if (FindRollingRadius(child) is { } r) return r;
        }
        return null;
    }

    /// <summary>Stores a checked mass, gravity, kinematic or damping setting and bumps <see cref="SettingsVersion"/>.</summary>
    private void ChangeSetting<T>(ref T field, T value)
    {
        field = value;
        SettingsVersion++;
    }

    /// <summary>Stores a checked velocity or spin and hands it to the simulation.</summary>
    private void ChangeMotion(ref Vector3 field, Vector3 value)
    {
        field = value;
        PushToSimulation();
    }

    private void PushToSimulation()
    {
        // Until a physics world took the body in (or on a template) the values wait in the component.
        if (Handle != null && GameObject.IsAlive && !GameObject.IsTemplate) World.Physics.OnBodyChanged(this);
    }

    /// <summary>Set by the physics world after each step; does not push back.</summary>
    internal void SyncFromSimulation(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    /// <summary>Bumped whenever mass, gravity, kinematic state or damping change, so the physics world applies them.</summary>
    internal int SettingsVersion { get; private set; }

    /// <summary>Opaque handle the physics world keeps for this body.</summary>
    internal object? Handle { get; set; }

    protected override void OnCloned(Component source) { Handle = null; }
}
