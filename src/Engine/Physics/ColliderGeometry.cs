/*
 * Turns a collider and its transform into a world-space shape that the ray, overlap and
 * containment tests can use without touching the collider again. Of reads the transform and the
 * collider once, fills centre, rotation and scaled extents, then derives the axis-aligned bounds
 * from them. The result is a snapshot: ColliderProxy caches it and calls Of again when the
 * transform or shape version has changed. Scale is already folded into the extents, so the local
 * frame differs from the world only by rotation and translation.
 */
using System.Numerics;

namespace Rollway.Engine;

internal enum ColliderShapeKind { Box, Sphere, Ramp }

/// <summary>A collider's shape placed in the world: centre, rotation and scaled extents, plus its bounds.</summary>
internal struct ColliderGeometry
{
    public ColliderShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;

    /// <summary>Half the scaled size of a box or of the box a ramp fills.</summary>
    public Vector3 HalfExtents;

    /// <summary>Scaled radius of a sphere.</summary>
    public float Radius;

    public Vector3 BoundsMin;
    public Vector3 BoundsMax;

    public static ColliderGeometry Of(Collider collider)
    {
        var t = collider.Transform;
        // A mirrored object has negative scale factors; the absolute value keeps the extents
        // positive, which the planes and bounds rely on.
        var scale = Vector3.Abs(t.LossyScale);
        var g = new ColliderGeometry
        {
            Center = t.TransformPoint(collider.Center),
            Rotation = t.Rotation,
        };
        switch (collider)
        {
            case SphereCollider sphere:
                g.Kind = ColliderShapeKind.Sphere;
                g.Radius = ScaledRadius(sphere.Radius, scale);
                // The sphere's enclosing cube, so HalfExtents is filled for each kind.
                g.HalfExtents = new Vector3(g.Radius);
                break;
            case RampCollider ramp:
                g.Kind = ColliderShapeKind.Ramp;
                g.HalfExtents = ramp.Size * scale * 0.5f;
                break;
            case BoxCollider box:
                g.Kind = ColliderShapeKind.Box;
                g.HalfExtents = box.Size * scale * 0.5f;
                break;
            default:
                // JitterPhysicsWorld.Attach calls Of before it adds a collider, so an unsupported
                // type fails there and not in the middle of a step.
                throw new NotSupportedException($"collider type {collider.GetType().Name} is not supported by the physics world");
        }
        // Must come last, since the bounds are computed from the kind, centre, rotation and
        // extents set above.
        g.ComputeBounds();
        return g;
    }

    /// <summary>A sphere's radius under a transform's scale: its largest factor scales it.</summary>
    public static float ScaledRadius(float radius, Vector3 lossyScale)
    {
        var scale = Vector3.Abs(lossyScale);
        return radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }

    /// <summary>
    /// ConvexShapes treats any kind but Ramp as a box, so callers must branch off spheres with this
    /// before asking it for planes or vertices.
    /// </summary>
    public readonly bool IsSphere => Kind == ColliderShapeKind.Sphere;

    /// <summary>
    /// The conjugate undoes the rotation only while Rotation has unit length; lengths then stay the
    /// same in both frames.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));
    public readonly Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));
    public readonly Vector3 ToWorld(Vector3 local) => Center + Vector3.Transform(local, Rotation);
    public readonly Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Strict comparisons: bounds that merely touch do not overlap.
    /// </summary>
    public readonly bool BoundsOverlap(in ColliderGeometry other) =>
        BoundsMin.X < other.BoundsMax.X && other.BoundsMin.X < BoundsMax.X &&
        BoundsMin.Y < other.BoundsMax.Y && other.BoundsMin.Y < BoundsMax.Y &&
        BoundsMin.Z < other.BoundsMax.Z && other.BoundsMin.Z < BoundsMax.Z;

    public readonly bool BoundsOverlap(Vector3 min, Vector3 max) =>
        BoundsMin.X < max.X && min.X < BoundsMax.X &&
        BoundsMin.Y < max.Y && min.Y < BoundsMax.Y &&
        BoundsMin.Z < max.Z && min.Z < BoundsMax.Z;

    public readonly bool BoundsContain(Vector3 p) =>
        p.X > BoundsMin.X && p.X < BoundsMax.X &&
        p.Y > BoundsMin.Y && p.Y < BoundsMax.Y &&
        p.Z > BoundsMin.Z && p.Z < BoundsMax.Z;

    /// <summary>True when <paramref name="world"/> lies strictly inside the shape.</summary>
    public readonly bool ContainsPoint(Vector3 world)
    {
        if (!BoundsContain(world)) return false;
        if (IsSphere) return Vector3.DistanceSquared(world, Center) < Radius * Radius;
        var q = ToLocal(world);
        Span<LocalPlane> planes = stackalloc LocalPlane[ConvexShapes.MaxPlanes];
        int n = ConvexShapes.Planes(Kind, HalfExtents, planes);
        // A point exactly on a face has distance 0 and counts as outside.
        for (int i = 0; i < n; i++)
            if (planes[i].Distance(q) >= 0) return false;
        return true;
    }

    private void ComputeBounds()
    {
        if (IsSphere)
        {
            BoundsMin = Center - new Vector3(Radius);
            BoundsMax = Center + new Vector3(Radius);
            return;
        }
        // Extent of a rotated box along each world axis: the sum of the absolute rotated half axes.
        var ax = Vector3.Abs(ToWorldDirection(new Vector3(HalfExtents.X, 0, 0)));
        var ay = Vector3.Abs(ToWorldDirection(new Vector3(0, HalfExtents.Y, 0)));
        var az = Vector3.Abs(ToWorldDirection(new Vector3(0, 0, HalfExtents.Z)));
        // Half extents (1, 0.5, 2) turned 90° about Y give (0, 0, 1), (0, 0.5, 0) and (2, 0, 0),
        // so the extent is (2, 0.5, 1).
        var extent = ax + ay + az;
        BoundsMin = Center - extent;
        BoundsMax = Center + extent;
    }
}
