using System.Numerics;

namespace Rollway.Engine;

/// <summary>A solid or trigger volume on an object, placed by the object's transform.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter / stay / exit and does not push bodies.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Ray casts pass through this collider.</summary>
    public bool IgnoreRaycast { get; set; }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public float Friction { get; set; } = 0.5f;
    public float Restitution { get; set; }

    /// <summary>Opaque handle the physics world keeps for this collider.</summary>
    internal object? Handle { get; set; }

    protected override void OnCloned(Component source) { Handle = null; }
}
