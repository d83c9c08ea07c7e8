using System.Numerics;

namespace Rollway.Engine;

/// <summary>Vertices, face planes, faces and edge directions of the box and the wedge, in local space.</summary>
internal static class ConvexShapes
{
    public const int MaxVertices = 8;
    public const int MaxPlanes = 6;
    public const int MaxEdgeDirections = 4;

    // Wedge vertices: 0-3 the floor, 4-5 the top edge at +x.
    private static readonly int[][] RampFaces =
    [
        [0, 1, 2, 3],   // floor
        [1, 4, 5, 2],   // +x wall
        [0, 4, 1],      // -z side
        [3, 2, 5],      // +z side
        [0, 3, 5, 4],   // slope
    ];

    private static readonly int[][] BoxFaces =
    [
        [0, 1, 3, 2], [4, 5, 7, 6], [0, 1, 5, 4], [2, 3, 7, 6], [0, 2, 6, 4], [1, 3, 7, 5],
    ];

    public static int Vertices(ColliderShapeKind kind, Vector3 h, Span<Vector3> into)
    {
        if (kind == ColliderShapeKind.Ramp)
        {
            into[0] = new Vector3(-h.X, -h.Y, -h.Z);
            into[1] = new Vector3(h.X, -h.Y, -h.Z);
            into[2] = new Vector3(h.X, -h.Y, h.Z);
            into[3] = new Vector3(-h.X, -h.Y, h.Z);
            into[4] = new Vector3(h.X, h.Y, -h.Z);
            into[5] = new Vector3(h.X, h.Y, h.Z);
            return 6;
        }
        // Box vertex i has the sign of bit 0 on x, bit 1 on y, bit 2 on z.
        for (int i = 0; i < 8; i++)
            into[i] = new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
        return 8;
    }

    public static int Planes(ColliderShapeKind kind, Vector3 h, Span<LocalPlane> into)
    {
        into[0] = new LocalPlane(-Vector3.UnitY, h.Y);
        into[1] = new LocalPlane(Vector3.UnitX, h.X);
        into[2] = new LocalPlane(-Vector3.UnitZ, h.Z);
        into[3] = new LocalPlane(Vector3.UnitZ, h.Z);
        if (kind == ColliderShapeKind.Ramp)
        {
            into[4] = new LocalPlane(SlopeNormal(h), 0f);
            return 5;
        }
        into[4] = new LocalPlane(Vector3.UnitY, h.Y);
        into[5] = new LocalPlane(-Vector3.UnitX, h.X);
        return 6;
    }

    /// <summary>Outward normal of the wedge's slope, which runs from (−x, −y) to (+x, +y) through the centre.</summary>
    public static Vector3 SlopeNormal(Vector3 h) => Vector3.Normalize(new Vector3(-h.Y, h.X, 0f));

    /// <summary>Directions of all edges, each once up to sign.</summary>
    public static int EdgeDirections(ColliderShapeKind kind, Vector3 h, Span<Vector3> into)
    {
        into[0] = Vector3.UnitX;
        into[1] = Vector3.UnitY;
        into[2] = Vector3.UnitZ;
        if (kind != ColliderShapeKind.Ramp) return 3;
        into[3] = Vector3.Normalize(new Vector3(h.X, h.Y, 0f));
        return 4;
    }

    /// <summary>Unique face normals up to sign (the axes a separating test needs).</summary>
    public static int FaceAxes(ColliderShapeKind kind, Vector3 h, Span<Vector3> into)
    {
        into[0] = Vector3.UnitX;
        into[1] = Vector3.UnitY;
        into[2] = Vector3.UnitZ;
        if (kind != ColliderShapeKind.Ramp) return 3;
        into[3] = SlopeNormal(h);
        return 4;
    }

    public static int FaceCount(ColliderShapeKind kind) => kind == ColliderShapeKind.Ramp ? RampFaces.Length : BoxFaces.Length;

    /// <summary>Vertex indices of face <paramref name="index"/>, in order around it.</summary>
    public static ReadOnlySpan<int> Face(ColliderShapeKind kind, int index) => kind == ColliderShapeKind.Ramp ? RampFaces[index] : BoxFaces[index];
}
