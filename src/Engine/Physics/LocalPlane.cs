using System.Numerics;

namespace Rollway.Engine;

/// <summary>A face plane in a shape's local space: points p with Normal·p ≤ Offset are inside.</summary>
internal readonly record struct LocalPlane(Vector3 Normal, float Offset)
{
    /// <summary>Signed distance of <paramref name="p"/> from the plane: negative inside.</summary>
    public float Distance(Vector3 p) => Vector3.Dot(Normal, p) - Offset;
}
