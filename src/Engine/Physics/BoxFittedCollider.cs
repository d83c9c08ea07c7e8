using System.Numerics;

namespace Rollway.Engine;

/// <summary>A collider whose shape fills a box of <see cref="Size"/> around <see cref="Collider.Center"/>: a box, or the wedge of a ramp.</summary>
public abstract class BoxFittedCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size of the box the shape fills, in the object's local space (scaled by the transform); for a box, its edge lengths.</summary>
    public Vector3 Size
    {
        get => _size;
        set => ChangeShape(ref _size, PhysicsArguments.RequirePositive(value, nameof(Size)));
    }
}
