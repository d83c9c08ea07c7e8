/*
 * Answers three questions about placed shapes: where a ray enters one, whether two share volume,
 * and which point of a box or wedge lies nearest to a given point. Raycast and Overlap first
 * reject by world bounds, then pick an exact method by kind: closed formulas for spheres, face
 * planes or separating axes for boxes and wedges. Plane and nearest-point work happens in the
 * shape's local frame, where distances equal world distances because scale is already in the
 * extents. The methods keep no state, and their scratch buffers live on the stack.
 * JitterPhysicsWorld passes the nearest hit so far as the maximum distance, so later colliders are
 * tested against a shorter ray.
 */
using System.Numerics;

namespace Rollway.Engine;

/// <summary>Exact ray and overlap tests between placed collider shapes.</summary>
internal static class GeometryQueries
{
    /// <summary>
    /// Where a ray (unit <paramref name="direction"/>) enters the shape within <paramref name="maxDistance"/>.
    /// A ray that starts inside the shape does not hit it; one that starts on its surface and points in hits at 0.
    /// </summary>
    public static bool Raycast(in ColliderGeometry g, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        if (!RayMeetsBounds(g, origin, direction, maxDistance)) return false;
        if (g.IsSphere) return RaySphere(g.Center, g.Radius, origin, direction, maxDistance, out distance, out normal);

        var o = g.ToLocal(origin);
        var d = g.ToLocalDirection(direction);
        Span<LocalPlane> planes = stackalloc LocalPlane[ConvexShapes.MaxPlanes];
        int count = ConvexShapes.Planes(g.Kind, g.HalfExtents, planes);
        // The ray is clipped against each face plane: it is inside the shape from the last plane
        // it enters to the first one it leaves. For a box of half size 1, a ray from (-3, 0, 0)
        // along +x enters the -x plane at 2 and leaves the +x plane at 4, so it hits at 2.
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        var enterNormal = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            float along = Vector3.Dot(planes[i].Normal, d);
            float dist = planes[i].Distance(o);
            // Parallel to the face, so there is no crossing to divide for: outside this plane the
            // ray can't hit, otherwise the plane sets no limit.
            if (along == 0f)
            {
                if (dist > 0f) return false;
                continue;
            }
            float t = -dist / along;
            if (along < 0f)
            {
                // On a tie, as when the ray meets an edge, the face listed first keeps its normal.
                if (t > enter) { enter = t; enterNormal = planes[i].Normal; }
            }
            else if (t < exit) exit = t;
            if (enter > exit) return false;
        }
        // A negative entry means the origin is already inside, or the shape lies behind it.
        if (enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = g.ToWorldDirection(enterNormal);
        return true;
    }

    /// <summary>Cheap first test: whether the ray passes through the shape's bounds within the distance.</summary>
    private static bool RayMeetsBounds(in ColliderGeometry g, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Starting from 0 and maxDistance limits the test to the ray's own stretch. An origin
        // inside the bounds passes here and is left to the exact test.
        float enter = 0f, exit = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], min = g.BoundsMin[axis], max = g.BoundsMax[axis];
            // Skipping the division avoids 0 / 0, which would give NaN when the origin lies on a
            // bound.
            if (d == 0f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            float t0 = (min - o) / d, t1 = (max - o) / d;
            // A ray running in the negative direction meets the max side first, so the two
            // crossings are put in order.
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        return true;
    }

    /// <summary>
    /// Solves |m + t * direction|² = radius² for the smaller root, which needs a unit direction.
    /// With radius 1 and an origin 5 away heading for the centre, b = -5, c = 24 and disc = 1, so t
    /// = 4.
    /// </summary>
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - center;
        float c = Vector3.Dot(m, m) - radius * radius;
        // Negative c means the origin is inside the sphere, which is no hit, as with the other
        // shapes.
        if (c < 0f) return false;
        float b = Vector3.Dot(m, direction);
        // The origin is outside or on the surface here, so a ray pointing away from the centre
        // can't enter.
        if (b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // Rounding can push the root just below 0 for an origin on the surface; the clamp keeps
        // the distance non-negative.
        float t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t > maxDistance) return false;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - center);
        return true;
    }

    /// <summary>True when the two shapes share some volume (touching alone does not count).</summary>
    public static bool Overlap(in ColliderGeometry a, in ColliderGeometry b)
    {
        if (!a.BoundsOverlap(b)) return false;
        if (a.IsSphere && b.IsSphere)
        {
            float r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) < r * r;
        }
        if (a.IsSphere) return SphereOverlapsPolytope(a.Center, a.Radius, b);
        if (b.IsSphere) return SphereOverlapsPolytope(b.Center, b.Radius, a);
        return PolytopesOverlap(a, b);
    }

    /// <summary>
    /// Compares squared distances. A centre inside the shape gives 0, so it overlaps for any
    /// positive radius.
    /// </summary>
    private static bool SphereOverlapsPolytope(Vector3 center, float radius, in ColliderGeometry p) =>
        ClosestPointOnPolytope(p, p.ToLocal(center), out _) < radius * radius;

    /// <summary>
    /// The point of a box or wedge nearest to <paramref name="q"/> (both in the shape's local space), and the
    /// squared distance to it; a point inside is its own nearest point, at distance 0.
    /// </summary>
    public static float ClosestPointOnPolytope(in ColliderGeometry p, Vector3 q, out Vector3 closest)
    {
        if (p.Kind == ColliderShapeKind.Box)
        {
            // Clamping each axis gives the nearest point of a box: for half size 1, (3, 0, 0) goes
            // to (1, 0, 0) with squared distance 4.
            closest = Vector3.Clamp(q, -p.HalfExtents, p.HalfExtents);
            return Vector3.DistanceSquared(closest, q);
        }

        closest = q;
        Span<LocalPlane> planes = stackalloc LocalPlane[ConvexShapes.MaxPlanes];
        int planeCount = ConvexShapes.Planes(p.Kind, p.HalfExtents, planes);
        // Unlike ContainsPoint, a point on a face counts as inside here, since its distance is 0
        // either way.
        bool inside = true;
        for (int i = 0; i < planeCount && inside; i++)
            if (planes[i].Distance(q) > 0f) inside = false;
        if (inside) return 0f;

        Span<Vector3> v = stackalloc Vector3[ConvexShapes.MaxVertices];
        ConvexShapes.Vertices(p.Kind, p.HalfExtents, v);
        float best = float.PositiveInfinity;
        // From outside, the nearest point lies on the surface, so the best result over the faces
        // is the answer.
        for (int f = 0; f < ConvexShapes.FaceCount(p.Kind); f++)
        {
            var onFace = ClosestPointOnPolygon(q, v, ConvexShapes.Face(p.Kind, f));
            float d = Vector3.DistanceSquared(q, onFace);
            if (d < best)
            {
                best = d;
                closest = onFace;
            }
        }
        return best;
    }

    /// <summary>
    /// Projects the point onto the face's plane and keeps that projection if it falls within the
    /// outline; otherwise the nearest point on the edges wins. The face must be convex, with its
    /// corners in order and the first three not on one line, because they define the normal.
    /// </summary>
    private static Vector3 ClosestPointOnPolygon(Vector3 q, ReadOnlySpan<Vector3> v, ReadOnlySpan<int> face)
    {
        var a = v[face[0]];
        var n = Vector3.Normalize(Vector3.Cross(v[face[1]] - a, v[face[2]] - a));
        var projected = q - Vector3.Dot(q - a, n) * n;
        bool allPositive = true, allNegative = true;
        var best = projected;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < face.Length; i++)
        {
            var e0 = v[face[i]];
            var e1 = v[face[(i + 1) % face.Length]];
            // The sign tells on which side of the edge the projection lies. The same side for all
            // edges means within the outline, whichever way the corners run; 0, on the edge's
            // line, suits both.
            float side = Vector3.Dot(Vector3.Cross(e1 - e0, projected - e0), n);
            if (side < 0f) allPositive = false;
            if (side > 0f) allNegative = false;
            var onEdge = ClosestPointOnSegment(q, e0, e1);
            float d = Vector3.DistanceSquared(q, onEdge);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = onEdge;
            }
        }
        return allPositive || allNegative ? projected : best;
    }

    private static Vector3 ClosestPointOnSegment(Vector3 q, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // The fraction along the segment, held to its ends: from (0, 0, 0) to (4, 0, 0), the point
        // (6, 1, 0) gives 24 / 16 = 1.5, clamped to 1, the far end. The ends must differ.
        float t = Math.Clamp(Vector3.Dot(q - a, ab) / Vector3.Dot(ab, ab), 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Separating-axis test of two convex polytopes: face normals of both and the cross products of their edges.</summary>
    private static bool PolytopesOverlap(in ColliderGeometry a, in ColliderGeometry b)
    {
        Span<Vector3> va = stackalloc Vector3[ConvexShapes.MaxVertices];
        Span<Vector3> vb = stackalloc Vector3[ConvexShapes.MaxVertices];
        int na = WorldVertices(a, va), nb = WorldVertices(b, vb);
        Span<Vector3> axesA = stackalloc Vector3[ConvexShapes.MaxEdgeDirections];
        Span<Vector3> axesB = stackalloc Vector3[ConvexShapes.MaxEdgeDirections];

        // Convex shapes are apart exactly when one of these axes separates them, so the first one
        // found ends the test. Two boxes need up to 15 axes, two wedges up to 24.
        int fa = ConvexShapes.FaceAxes(a.Kind, a.HalfExtents, axesA);
        for (int i = 0; i < fa; i++)
            if (Separates(a.ToWorldDirection(axesA[i]), va[..na], vb[..nb])) return false;
        int fb = ConvexShapes.FaceAxes(b.Kind, b.HalfExtents, axesB);
        for (int i = 0; i < fb; i++)
            if (Separates(b.ToWorldDirection(axesB[i]), va[..na], vb[..nb])) return false;

        // The face axes are finished with, so their buffers are reused for the edge directions.
        int ea = ConvexShapes.EdgeDirections(a.Kind, a.HalfExtents, axesA);
        int eb = ConvexShapes.EdgeDirections(b.Kind, b.HalfExtents, axesB);
        for (int i = 0; i < ea; i++)
        {
            var da = a.ToWorldDirection(axesA[i]);
            for (int j = 0; j < eb; j++)
            {
                var axis = Vector3.Cross(da, b.ToWorldDirection(axesB[j]));
                // Nearly parallel edges give a cross product near zero. On a zero axis all
                // projections are 0 and Separates would report a gap, so such pairs must be
                // skipped.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separates(axis, va[..na], vb[..nb])) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Fills the buffer with local vertices, then overwrites them in place with world positions;
    /// only the returned count of entries is valid.
    /// </summary>
    private static int WorldVertices(in ColliderGeometry g, Span<Vector3> into)
    {
        int n = ConvexShapes.Vertices(g.Kind, g.HalfExtents, into);
        for (int i = 0; i < n; i++) into[i] = g.ToWorld(into[i]);
        return n;
    }

    /// <summary>
    /// Only the order of the projections matters, so the axis need not have unit length. Ranges
    /// that just touch count as separated, which keeps touching shapes from overlapping.
    /// </summary>
    private static bool Separates(Vector3 axis, ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b)
    {
        Project(axis, a, out float minA, out float maxA);
        Project(axis, b, out float minB, out float maxB);
        return maxA <= minB || maxB <= minA;
    }

    private static void Project(Vector3 axis, ReadOnlySpan<Vector3> points, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in points)
        {
            float d = Vector3.Dot(axis, p);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
