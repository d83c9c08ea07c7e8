using System.Numerics;

namespace Rollway.Engine;

/// <summary>A wedge inside a box of <see cref="Size"/>: its floor is the box's bottom, and its slope rises from the local −x edge at the bottom to the +x edge at the top.</summary>
public sealed class RampCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size of the box the wedge fills, in the object's local space (scaled by the transform).</summary>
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
