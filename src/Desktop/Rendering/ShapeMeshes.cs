using System.Numerics;
using Rollway.Engine;

namespace Rollway.Desktop.Rendering;

/// <summary>
/// The unit meshes of every shape, made once and kept per shape and mark. Sizes are one unit across,
/// centred on the origin, except where a shape's description says otherwise (the slab's bottom lies at -0.5).
/// </summary>
internal sealed class ShapeMeshes
{
    /// <summary>Height of a tile above its object's centre, so it never fights with the top it lies on.</summary>
    public const float TileLift = 0.01f;

    private const float MarkLift = 0.004f;

    private readonly Dictionary<(Shape, Mark), ShapeMesh> _meshes = new();

    /// <summary>The mesh of a shape with its mark; a shape that cannot carry marks draws none.</summary>
    public ShapeMesh Get(Shape shape, Mark mark)
    {
        // Asked for every renderer every frame: the pair as asked finds its mesh in one look-up.
        var asked = (shape, mark);
        if (_meshes.TryGetValue(asked, out var mesh)) return mesh;
        if (!CarriesMarks(shape)) mark = Mark.None;
        var key = (shape, mark);
        if (!_meshes.TryGetValue(key, out mesh)) _meshes[key] = mesh = Make(shape, mark);
        _meshes[asked] = mesh;
        return mesh;
    }

    private static bool CarriesMarks(Shape shape) => shape is Shape.Tile or Shape.Box or Shape.Slab;

    private static ShapeMesh Make(Shape shape, Mark mark)
    {
        var b = new MeshBuilder { TwoSided = shape is Shape.Tile or Shape.Quad };
        switch (shape)
        {
            case Shape.Box: AddBox(b, -0.5f, 0.5f); break;
            case Shape.Slab: AddBox(b, -0.5f, 0f); break;
            case Shape.Ramp: AddRamp(b); break;
            case Shape.Sphere: AddSphere(b, 18, 12); break;
            case Shape.Tile: AddTile(b); break;
            case Shape.Quad: AddQuad(b); break;
            case Shape.Star: AddStar(b); break;
        }

        if (mark != Mark.None)
        {
            float top = shape switch { Shape.Tile => TileLift, Shape.Slab => 0f, _ => 0.5f } + MarkLift;
            b.Marking = true;
            DecorationMarks.Add(b, mark, top);
        }

        return b.Build();
    }

    private static void AddBox(MeshBuilder b, float bottom, float top)
    {
        const float h = 0.5f;
        Vector3 P(float x, float y, float z) => new(x, y, z);
        b.Quad(P(-h, top, -h), P(h, top, -h), P(h, top, h), P(-h, top, h), Vector3.UnitY);
        b.Quad(P(-h, bottom, -h), P(-h, bottom, h), P(h, bottom, h), P(h, bottom, -h), -Vector3.UnitY);
        b.Quad(P(h, bottom, -h), P(h, bottom, h), P(h, top, h), P(h, top, -h), Vector3.UnitX);
        b.Quad(P(-h, bottom, -h), P(-h, top, -h), P(-h, top, h), P(-h, bottom, h), -Vector3.UnitX);
        b.Quad(P(-h, bottom, h), P(-h, top, h), P(h, top, h), P(h, bottom, h), Vector3.UnitZ);
        b.Quad(P(-h, bottom, -h), P(h, bottom, -h), P(h, top, -h), P(-h, top, -h), -Vector3.UnitZ);
        foreach (float y in new[] { bottom, top })
            b.EdgeLoop(new[] { P(-h, y, -h), P(h, y, -h), P(h, y, h), P(-h, y, h) });
        foreach (var (x, z) in new[] { (-h, -h), (h, -h), (h, h), (-h, h) })
            b.Edge(P(x, bottom, z), P(x, top, z));
    }

    // The slope climbs from the bottom of the -x edge to the top of the +x edge.
    private static void AddRamp(MeshBuilder b)
    {
        const float h = 0.5f;
        Vector3 P(float x, float y, float z) => new(x, y, z);
        var slope = Vector3.Normalize(new Vector3(-1, 1, 0));
        b.Quad(P(-h, -h, -h), P(h, h, -h), P(h, h, h), P(-h, -h, h), slope);
        b.Quad(P(-h, -h, -h), P(-h, -h, h), P(h, -h, h), P(h, -h, -h), -Vector3.UnitY);
        b.Quad(P(h, -h, -h), P(h, -h, h), P(h, h, h), P(h, h, -h), Vector3.UnitX);
        b.Triangle(P(-h, -h, -h), P(h, -h, -h), P(h, h, -h), -Vector3.UnitZ);
        b.Triangle(P(-h, -h, h), P(h, h, h), P(h, -h, h), Vector3.UnitZ);
        b.EdgeLoop(new[] { P(-h, -h, -h), P(h, -h, -h), P(h, h, -h) });
        b.EdgeLoop(new[] { P(-h, -h, h), P(h, -h, h), P(h, h, h) });
        b.Edge(P(-h, -h, -h), P(-h, -h, h));
        b.Edge(P(h, -h, -h), P(h, -h, h));
        b.Edge(P(h, h, -h), P(h, h, h));
    }

    private static void AddSphere(MeshBuilder b, int slices, int stacks)
    {
        Vector3 At(int slice, int stack)
        {
            float theta = MathF.PI * stack / stacks;
            float phi = 2 * MathF.PI * slice / slices;
            return new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
        }

        for (int st = 0; st < stacks; st++)
            for (int sl = 0; sl < slices; sl++)
            {
                Vector3 a = At(sl, st), c = At(sl + 1, st), d = At(sl, st + 1), e = At(sl + 1, st + 1);
                if (st > 0) b.SmoothTriangle(a * 0.5f, c * 0.5f, e * 0.5f, a, c, e);
                if (st < stacks - 1) b.SmoothTriangle(a * 0.5f, e * 0.5f, d * 0.5f, a, e, d);
            }
    }

    private static void AddTile(MeshBuilder b)
    {
        const float h = 0.5f, y = TileLift;
        b.Quad(new(-h, y, -h), new(-h, y, h), new(h, y, h), new(h, y, -h), Vector3.UnitY);
    }

    private static void AddQuad(MeshBuilder b)
    {
        const float h = 0.5f;
        b.Quad(new(-h, -h, 0), new(h, -h, 0), new(h, h, 0), new(-h, h, 0), -Vector3.UnitZ);
    }

    // A faceted five-pointed star standing in the xy plane, its faces towards -z and +z.
    private static void AddStar(MeshBuilder b)
    {
        const int points = 5;
        const float outer = 0.5f, inner = 0.21f, depth = 0.5f;
        var rim = new Vector3[points * 2];
        for (int i = 0; i < rim.Length; i++)
        {
            float angle = MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            rim[i] = new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), 0);
        }

        var front = new Vector3(0, 0, -depth * 0.5f);
        var back = new Vector3(0, 0, depth * 0.5f);
        for (int i = 0; i < rim.Length; i++)
        {
            var p = rim[i];
            var q = rim[(i + 1) % rim.Length];
            b.TriangleFacingAway(front, p, q, Vector3.Zero);
            b.TriangleFacingAway(back, q, p, Vector3.Zero);
        }
    }
}
