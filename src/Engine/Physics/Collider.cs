using System.Numerics;

namespace Rollway.Engine;

/// <summary>
/// A solid or trigger volume on an object, placed by the object's transform. A collider on an object
/// without its own <see cref="Rigidbody"/> but below one belongs to that body; a collider with no body
/// above it is static. A disabled collider, or one on an object switched off, is out of the simulation, the
/// trigger checks and the ray casts until it is back.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    private float _friction = 0.5f;
    private float _restitution;

    /// <summary>A trigger reports enter / stay / exit and does not push bodies.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) ChangeShape(ref _isTrigger, value); }
    }

    /// <summary>Ray casts pass through this collider.</summary>
    public bool IgnoreRaycast { get; set; }

    /// <summary>Meets the ray a tap casts through the screen even while other ray casts pass through it.</summary>
    public bool AnswersTapRays { get; set; }

    /// <summary>
    /// Meets ray casts only: a trigger marked so makes no trigger calls (a thin tile that takes taps and probes
    /// beside a taller volume that meets the ball).
    /// </summary>
    public bool RaycastOnly { get; set; }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => ChangeShape(ref _center, PhysicsArguments.RequireFinite(value, nameof(Center)));
    }

    /// <summary>Sliding resistance (0 = ice); a contact uses the larger value of its two sides.</summary>
    public float Friction
    {
        get => _friction;
        set => ChangeShape(ref _friction, PhysicsArguments.RequireAtLeastZero(value, nameof(Friction)));
    }

    /// <summary>Bounciness from 0 (none) to 1; a contact uses the larger value of its two sides.</summary>
    public float Restitution
    {
        get => _restitution;
        set => ChangeShape(ref _restitution, PhysicsArguments.RequireInRange(value, 0f, 1f, nameof(Restitution)));
    }

    /// <summary>Bumped whenever the shape, its kind or its surface settings change, so the physics world rebuilds it.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>Stores a shape or surface setting (already checked) and bumps <see cref="ShapeVersion"/>.</summary>
    private protected void ChangeShape<T>(ref T field, T value)
    {
        field = value;
        ShapeVersion++;
    }

    /// <summary>Opaque handle the physics world keeps for this collider.</summary>
    internal object? Handle { get; set; }

    protected override void OnCloned(Component source) { Handle = null; }
}
