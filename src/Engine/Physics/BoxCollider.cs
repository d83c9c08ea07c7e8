using System.Numerics;

namespace Rollway.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>; a slab is a box of half height.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space (scaled by the transform).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            PhysicsArguments.RequirePositive(value, nameof(Size));
            _size = value;
            ShapeVersion++;
        }
    }
}
