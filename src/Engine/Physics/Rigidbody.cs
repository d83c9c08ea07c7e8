using System.Numerics;

namespace Rollway.Engine;

/// <summary>A dynamic body moved by the physics world; its object's transform follows it.</summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass { get; set; } = 1f;

    /// <summary>Whether the physics world's own gravity acts on the body.</summary>
    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Linear damping per second (0 = none).</summary>
    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set { _velocity = value; if (GameObject.IsAlive && !GameObject.IsTemplate) World.Physics.OnBodyChanged(this); }
    }

    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { _angularVelocity = value; if (GameObject.IsAlive && !GameObject.IsTemplate) World.Physics.OnBodyChanged(this); }
    }

    /// <summary>Set by the physics world after each step; does not push back.</summary>
    internal void SyncFromSimulation(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    /// <summary>Opaque handle the physics world keeps for this body.</summary>
    internal object? Handle { get; set; }

    protected override void OnCloned(Component source) { Handle = null; }
}
