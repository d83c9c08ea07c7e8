using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Rollway.Engine;

/// <summary>What the physics world keeps for one collider: its placed shape and its place in the simulation.</summary>
internal sealed class ColliderProxy
{
    private ColliderGeometry _geometry;
    private int _geometryTransformVersion;
    private int _geometryShapeVersion;
    private bool _hasGeometry;

    public ColliderProxy(Collider collider, long id)
    {
        Collider = collider;
        Id = id;
    }

    public Collider Collider { get; }

    /// <summary>Creation order within the physics world; trigger calls and ray ties are ordered by it.</summary>
    public long Id { get; }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public BodyProxy? Owner { get; set; }

    /// <summary>Set once the collider's object is gone; the proxy is then dropped.</summary>
    public bool Removed { get; set; }

    /// <summary>The static body standing for this collider (solid static colliders only).</summary>
    public JBody? StaticBody { get; set; }

    /// <summary>The collider's shape on its owner's simulated body (solid colliders of a body only).</summary>
    public RigidBodyShape? BodyShape { get; set; }

    /// <summary>Transform and shape versions the simulation last saw.</summary>
    public int SyncedTransformVersion { get; set; } = int.MinValue;
    public int SyncedShapeVersion { get; set; } = int.MinValue;

    /// <summary>Placement relative to the owner's object when the owner's shapes were last built.</summary>
    public Vector3 BuiltLocalPosition { get; set; }
    public Quaternion BuiltLocalRotation { get; set; }
    public Vector3 BuiltHalfExtents { get; set; }

    public bool IsAlive => Collider.GameObject.IsAlive;

    /// <summary>Alive, enabled and in an active hierarchy: only such colliders count.</summary>
    public bool IsLive => !Removed && Collider.IsActiveAndEnabled;

    public bool IsTrigger => Collider.IsTrigger;

    /// <summary>The shape placed where the transform has it now (recomputed after any change to it).</summary>
    public ref readonly ColliderGeometry Geometry
    {
        get
        {
            int tv = Collider.Transform.Version, sv = Collider.ShapeVersion;
            if (!_hasGeometry || tv != _geometryTransformVersion || sv != _geometryShapeVersion)
            {
                _geometry = ColliderGeometry.Of(Collider);
                _geometryTransformVersion = tv;
                _geometryShapeVersion = sv;
                _hasGeometry = true;
            }
            return ref _geometry;
        }
    }

    public override string ToString() => $"{Collider.GetType().Name} #{Id} on {Collider.GameObject}";
}
