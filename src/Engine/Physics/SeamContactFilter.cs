using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rollway.Engine;

/// <summary>
/// Straightens contacts between a moving body and the static pieces of the board. A contact inside a face
/// takes that face's exact normal; a contact on an edge or corner where the face continues flush into a
/// neighbouring piece takes the face's normal too, so a ball rolls across the seams between blocks without
/// a bump. An edge with nothing flush beyond it stays an edge, so a ball still rolls over a real edge.
/// For a sphere the contact is worked out exactly from its centre and its collider's own radius (the
/// simulated sphere is a hair bigger, see <see cref="JitterShapes.SphereSkin"/>), so the ball rests
/// exactly on the surface, rolls on its own radius and is pushed through its centre. A sphere that runs at
/// the top edge of a block from above its top face may be carried onto the face (see
/// <see cref="SphereCollider.TopEdgeLanding"/>).
/// </summary>
internal sealed class SeamContactFilter : INarrowPhaseFilter
{
    /// <summary>How far from a face plane a contact point may lie and still count as on that face.</summary>
    private const float OnFace = 0.02f;

    /// <summary>How close to a plane the exact nearest point to a sphere's centre must be to lie on it.</summary>
    private const float OnPlane = 1e-4f;

    private readonly PhysicsScene _scene;

    public SeamContactFilter(PhysicsScene scene) { _scene = scene; }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var staticA = shapeA.RigidBody.Tag as ColliderProxy;
        var staticB = shapeB.RigidBody.Tag as ColliderProxy;
        if ((staticA == null) == (staticB == null)) return true;

        bool staticIsA = staticA != null;
        var piece = staticA ?? staticB!;
        var moving = staticIsA ? shapeB : shapeA;
        var piecePoint = JitterConvert.ToNumerics(staticIsA ? pointA : pointB);
        var movingPoint = JitterConvert.ToNumerics(staticIsA ? pointB : pointA);
        var outward = JitterConvert.ToNumerics(normal);
        if (!staticIsA) outward = -outward;
        float separation;

        var sphere = (moving.RigidBody.Tag as BodyProxy)?.ColliderOf(moving);
        if (sphere != null && sphere.Geometry.IsSphere)
        {
            var center = SphereCenter(moving, sphere);
            float radius = sphere.BuiltHalfExtents.X;
            var landing = new EdgeLanding(((SphereCollider)sphere.Collider).TopEdgeLanding, JitterConvert.ToNumerics(moving.RigidBody.Velocity));
            if (!TrySphereContact(piece, center, radius, landing, out outward, out piecePoint, out separation))
            {
                // The centre is inside the piece (or the piece is a sphere): keep the contact as found, on the collider's radius.
                separation = Vector3.Dot(center - outward * radius - piecePoint, outward);
            }
            movingPoint = center - outward * radius;
        }
        else if (TryFaceNormal(piece, piecePoint, outward, out var faceNormal, out float faceOffset))
        {
            separation = Vector3.Dot(faceNormal, movingPoint) - faceOffset;
            piecePoint = movingPoint - faceNormal * separation;
            outward = faceNormal;
        }
        else return true;

        pointA = JitterConvert.ToJitter(staticIsA ? piecePoint : movingPoint);
        pointB = JitterConvert.ToJitter(staticIsA ? movingPoint : piecePoint);
        normal = JitterConvert.ToJitter(staticIsA ? outward : -outward);
        penetration = -separation;
        return true;
    }

    private static Vector3 SphereCenter(RigidBodyShape shape, ColliderProxy sphere)
    {
        var body = shape.RigidBody;
        return JitterConvert.ToNumerics(body.Position)
            + Vector3.Transform(sphere.BuiltLocalPosition, JitterConvert.ToNumerics(body.Orientation));
    }

    /// <summary>
    /// The exact contact of a sphere with a box or wedge from the piece's point nearest to the sphere's centre:
    /// on a face, or on an edge where the face goes on flush, the face's normal; on a real edge or corner, the
    /// direction from that point to the centre. False when the centre is inside the piece.
    /// </summary>
    private bool TrySphereContact(ColliderProxy piece, Vector3 center, float radius, EdgeLanding landing,
        out Vector3 normal, out Vector3 piecePoint, out float separation)
    {
        normal = default;
        piecePoint = default;
        separation = 0;
        ref readonly var g = ref piece.Geometry;
        if (g.IsSphere) return false;
        var local = g.ToLocal(center);
        float distanceSquared = GeometryQueries.ClosestPointOnPolytope(g, local, out var nearest);
        if (distanceSquared < 1e-12f) return false;

        if (TryFlushFace(piece, g, nearest, OnPlane, Vector3.Normalize(center - g.ToWorld(nearest)), out normal, out float offset))
        {
            float height = Vector3.Dot(normal, center) - offset;
            piecePoint = center - normal * height;
            separation = height - radius;
            return true;
        }
        piecePoint = g.ToWorld(nearest);
        if (TryLandOnTop(g, nearest, piecePoint, center, radius, landing, out normal, out float above))
        {
            piecePoint = center - normal * above;
            separation = above - radius;
            return true;
        }
        normal = Vector3.Normalize(center - piecePoint);
        separation = MathF.Sqrt(distanceSquared) - radius;
        return true;
    }

    /// <summary>The landing allowance of the sphere in contact (a fraction of its radius; 0 = none) and its velocity.</summary>
    private readonly record struct EdgeLanding(float Fraction, Vector3 Velocity);

    /// <summary>
    /// Whether a sphere meeting the piece at <paramref name="nearest"/> (local; <paramref name="nearestWorld"/> in
    /// the world), an edge of an upward face, is carried onto that face: its centre is high enough above the face
    /// and it runs toward the edge. The face's normal and the centre's height above it come back.
    /// </summary>
    private static bool TryLandOnTop(in ColliderGeometry g, Vector3 nearest, Vector3 nearestWorld, Vector3 center, float radius,
        EdgeLanding landing, out Vector3 normal, out float above)
    {
        normal = default;
        above = 0;
        if (landing.Fraction <= 0f) return false;
        var toward = nearestWorld - center;
        if (toward.X * landing.Velocity.X + toward.Z * landing.Velocity.Z <= 0f) return false;

        Span<LocalPlane> planes = stackalloc LocalPlane[ConvexShapes.MaxPlanes];
        int count = ConvexShapes.Planes(g.Kind, g.HalfExtents, planes);
        for (int i = 0; i < count; i++)
        {
            if (MathF.Abs(planes[i].Distance(nearest)) > OnPlane) continue;
            var up = g.ToWorldDirection(planes[i].Normal);
            if (up.Y < UpwardFace) continue;
            float height = Vector3.Dot(up, center - nearestWorld);
            if (height < landing.Fraction * radius) return false;
            normal = up;
            above = height;
            return true;
        }
        return false;
    }

    /// <summary>How closely a face's normal must point up for the face to count as a top face.</summary>
    private const float UpwardFace = 0.99f;

    /// <summary>The face a contact at <paramref name="point"/> should push along, or false to keep the contact as found.</summary>
    private bool TryFaceNormal(ColliderProxy piece, Vector3 point, Vector3 outward, out Vector3 normal, out float offset)
    {
        normal = default;
        offset = 0;
        ref readonly var g = ref piece.Geometry;
        if (g.IsSphere) return false;
        return TryFlushFace(piece, g, g.ToLocal(point), OnFace, outward, out normal, out offset);
    }

    /// <summary>
    /// Among the faces that <paramref name="q"/> (local) lies on, the one best aligned with
    /// <paramref name="outward"/> that goes on flush past every other face there; its world normal and offset.
    /// </summary>
    private bool TryFlushFace(ColliderProxy piece, in ColliderGeometry g, Vector3 q, float tolerance, Vector3 outward, out Vector3 normal, out float offset)
    {
        normal = default;
        offset = 0;
        Span<LocalPlane> planes = stackalloc LocalPlane[ConvexShapes.MaxPlanes];
        int count = ConvexShapes.Planes(g.Kind, g.HalfExtents, planes);
        Span<int> touching = stackalloc int[ConvexShapes.MaxPlanes];
        int touched = 0;
        for (int i = 0; i < count; i++)
            if (MathF.Abs(planes[i].Distance(q)) <= tolerance) touching[touched++] = i;
        if (touched == 0) return false;

        int best = -1;
        float bestAlignment = float.NegativeInfinity;
        for (int f = 0; f < touched; f++)
        {
            var face = planes[touching[f]];
            if (touched > 1 && !ContinuesFlush(piece, g, q, face, planes, touching[..touched], touching[f])) continue;
            float alignment = Vector3.Dot(g.ToWorldDirection(face.Normal), outward);
            if (alignment > bestAlignment)
            {
                bestAlignment = alignment;
                best = touching[f];
            }
        }
        if (best < 0) return false;

        normal = g.ToWorldDirection(planes[best].Normal);
        offset = Vector3.Dot(normal, g.ToWorld(planes[best].Normal * planes[best].Offset));
        return true;
    }

    /// <summary>
    /// Whether the face goes on flush past every edge the point lies on: just beyond each edge, a little
    /// under the face's plane, there must be another static piece.
    /// </summary>
    private bool ContinuesFlush(ColliderProxy piece, in ColliderGeometry g, Vector3 q, LocalPlane face, ReadOnlySpan<LocalPlane> planes, ReadOnlySpan<int> touching, int faceIndex)
    {
        foreach (int edgeIndex in touching)
        {
            if (edgeIndex == faceIndex) continue;
            var across = planes[edgeIndex].Normal;
            var along = across - Vector3.Dot(across, face.Normal) * face.Normal;
            if (along.LengthSquared() < 1e-6f) continue;
            along = Vector3.Normalize(along);

            var probe = q + along * (3f * OnFace) - face.Normal * OnFace;
            // Step back from the other edges of a corner, so the probe sits inside one neighbour, not on a seam.
            foreach (int other in touching)
                if (other != faceIndex && other != edgeIndex) probe -= planes[other].Normal * OnFace;
            if (!_scene.InsideStaticSolid(g.ToWorld(probe), piece)) return false;
        }
        return true;
    }
}
