using System.Numerics;

namespace Rollway.Desktop.Rendering;

/// <summary>Collects triangles and edges for a <see cref="ShapeMesh"/>.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector3> _faceNormals = new();
    private readonly List<Vector2> _faceCoords = new();
    private readonly List<bool> _marked = new();
    private readonly List<Vector3> _edges = new();

    /// <summary>Whether triangles added now belong to the painted mark (marks get no outline).</summary>
    public bool Marking { get; set; }

    /// <summary>Whether triangles added now are seen from both sides (flat surfaces).</summary>
    public bool TwoSided { get; set; }

    /// <summary>A flat triangle; a face of its own, outlined along its three edges.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var uv = FaceCoordinates.TriangleCorners;
        Triangle(a, b, c, normal, normal, normal, uv[0], uv[1], uv[2]);
    }

    /// <summary>A triangle with a normal per corner (curved surfaces), not outlined.</summary>
    public void SmoothTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        var none = FaceCoordinates.None;
        Triangle(a, b, c, na, nb, nc, none, none, none);
    }

    /// <summary>A flat triangle whose normal points away from <paramref name="inside"/>.</summary>
    public void TriangleFacingAway(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0) n = -n;
        Triangle(a, b, c, n);
    }

    /// <summary>A flat four-sided face, corners in order around it; outlined along its four edges.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var uv = FaceCoordinates.QuadCorners;
        Triangle(a, b, c, normal, normal, normal, uv[0], uv[1], uv[2]);
        Triangle(a, c, d, normal, normal, normal, uv[0], uv[2], uv[3]);
    }

    /// <summary>
    /// Adds a triangle wound counter-clockwise about its outward normal (the normals' mean), whatever order
    /// the corners come in, so faces turned away can be skipped. On a two-sided mesh the back side is added too.
    /// </summary>
    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector2 ta, Vector2 tb, Vector2 tc)
    {
        var outward = na + nb + nc;
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
            (tb, tc) = (tc, tb);
        }
        if (Marking) ta = tb = tc = FaceCoordinates.None;
        var face = Vector3.Normalize(outward);
        Add(a, b, c, na, nb, nc, ta, tb, tc, face);
        if (TwoSided) Add(a, c, b, -na, -nc, -nb, ta, tc, tb, -face);
    }

    private void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector2 ta, Vector2 tb, Vector2 tc, Vector3 face)
    {
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _normals.Add(na); _normals.Add(nb); _normals.Add(nc);
        _faceCoords.Add(ta); _faceCoords.Add(tb); _faceCoords.Add(tc);
        _marked.Add(Marking); _marked.Add(Marking); _marked.Add(Marking);
        _faceNormals.Add(face);
    }

    public void Edge(Vector3 a, Vector3 b)
    {
        _edges.Add(a);
        _edges.Add(b);
    }

    /// <summary>Edges around a closed loop of points.</summary>
    public void EdgeLoop(ReadOnlySpan<Vector3> points)
    {
        for (int i = 0; i < points.Length; i++) Edge(points[i], points[(i + 1) % points.Length]);
    }

    public ShapeMesh Build() =>
        new(_positions.ToArray(), _normals.ToArray(), _faceNormals.ToArray(), _faceCoords.ToArray(), _marked.ToArray(), _edges.ToArray());
}
