using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rollway.Engine;

/// <summary>Builds the simulation shape of a collider, centred on the collider's own frame.</summary>
internal static class JitterShapes
{
    /// <summary>
    /// How much bigger a body's sphere is in the simulation than its collider. A sphere placed exactly on a
    /// surface then overlaps it a little and gets its contact on the first step, instead of dropping a
    /// step's worth of gravity into the surface.
    /// </summary>
    public const float SphereSkin = 0.001f;

    public static RigidBodyShape Create(in ColliderGeometry g, float sphereSkin = 0f)
    {
        switch (g.Kind)
        {
            case ColliderShapeKind.Sphere:
                return new SphereShape(g.Radius + sphereSkin);
            case ColliderShapeKind.Box:
                return new BoxShape(JitterConvert.ToJitter(g.HalfExtents * 2f));
            default:
                Span<Vector3> local = stackalloc Vector3[ConvexShapes.MaxVertices];
                int n = ConvexShapes.Vertices(g.Kind, g.HalfExtents, local);
                Span<JVector> points = stackalloc JVector[ConvexShapes.MaxVertices];
                for (int i = 0; i < n; i++) points[i] = JitterConvert.ToJitter(local[i]);
                return new PointCloudShape(points[..n]);
        }
    }

    /// <summary>The collider's shape placed at <paramref name="position"/> and <paramref name="rotation"/> in a body's frame (spheres with their skin).</summary>
    public static RigidBodyShape CreateInBody(in ColliderGeometry g, Vector3 position, Quaternion rotation)
    {
        var shape = Create(g, SphereSkin);
        bool moved = position.LengthSquared() > 1e-12f;
        bool turned = MathF.Abs(MathF.Abs(rotation.W) - 1f) > 1e-7f;
        if (!moved && !turned) return shape;
        var matrix = JMatrix.CreateFromQuaternion(JitterConvert.ToJitter(rotation));
        var translation = JitterConvert.ToJitter(position);
        return new TransformedShape(shape, translation, matrix);
    }
}
