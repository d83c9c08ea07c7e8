/*
 * Builds flat painted marks as triangles in a MeshBuilder, lying at one height y with their
 * normals straight up. Add picks the shape from the mark and either writes quads and triangles
 * itself or calls the helpers for chevrons, rings and discs. Coordinates are centred on the
 * origin, and no shape reaches further than 0.36 from it along x or z. The builder's Marking flag
 * is not touched here, so it must be set before Add for the triangles to go without outlines.
 */
using System.Numerics;
using Rollway.Engine;

namespace Rollway.Desktop.Rendering;

/// <summary>The marks painted on the top of a shape, in its unit square, facing up at height y.</summary>
internal static class DecorationMarks
{
    public static void Add(MeshBuilder b, Mark mark, float y)
    {
        Vector3 P(float x, float z) => new(x, y, z);
        // A mark without a case adds no triangles.
        switch (mark)
        {
            case Mark.Arrow:
                b.Quad(P(-0.32f, -0.09f), P(-0.32f, 0.09f), P(0.06f, 0.09f), P(0.06f, -0.09f), Vector3.UnitY);
                b.Triangle(P(0.06f, -0.26f), P(0.06f, 0.26f), P(0.36f, 0f), Vector3.UnitY);
                break;
            case Mark.DotInRing:
                Ring(b, y, 0.22f, 0.32f);
                Disc(b, y, 0.1f);
                break;
            case Mark.Chequer:
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 4; j++)
                    {
                        // Skipping odd sums leaves 8 of the 16 cells, (0, 0) among them; cells of
                        // 0.15 span -0.3 to 0.3.
                        if ((i + j) % 2 == 1) continue;
                        float x0 = -0.3f + i * 0.15f, z0 = -0.3f + j * 0.15f;
                        b.Quad(P(x0, z0), P(x0, z0 + 0.15f), P(x0 + 0.15f, z0 + 0.15f), P(x0 + 0.15f, z0), Vector3.UnitY);
                    }
                break;
            case Mark.Plus:
                b.Quad(P(-0.28f, -0.09f), P(-0.28f, 0.09f), P(0.28f, 0.09f), P(0.28f, -0.09f), Vector3.UnitY);
                b.Quad(P(-0.09f, -0.28f), P(-0.09f, 0.28f), P(0.09f, 0.28f), P(0.09f, -0.28f), Vector3.UnitY);
                break;
            case Mark.Diamond:
                b.Quad(P(-0.3f, 0f), P(0f, 0.2f), P(0.3f, 0f), P(0f, -0.2f), Vector3.UnitY);
                break;
            case Mark.Chevrons:
                // Each chevron is 0.26 long, so these span -0.18 to 0.08 and 0.1 to 0.36 without
                // touching.
                Chevron(b, y, -0.18f);
                Chevron(b, y, 0.1f);
                break;
            case Mark.Target:
                Ring(b, y, 0.26f, 0.34f);
                Ring(b, y, 0.1f, 0.17f);
                break;
        }
    }

    /// <summary>
    /// Two mirrored arms share an edge at z = 0; x is where their back ends start, and the tip lies
    /// at x + 0.26.
    /// </summary>
    private static void Chevron(MeshBuilder b, float y, float x)
    {
        Vector3 P(float px, float pz) => new(px, y, pz);
        b.Quad(P(x, -0.3f), P(x + 0.1f, -0.3f), P(x + 0.26f, 0f), P(x + 0.16f, 0f), Vector3.UnitY);
        b.Quad(P(x + 0.16f, 0f), P(x + 0.26f, 0f), P(x + 0.1f, 0.3f), P(x, 0.3f), Vector3.UnitY);
    }

    private static void Ring(MeshBuilder b, float y, float innerRadius, float outerRadius, int segments = 24)
    {
        for (int i = 0; i < segments; i++)
        {
            float a0 = 2 * MathF.PI * i / segments, a1 = 2 * MathF.PI * (i + 1) / segments;
            Vector3 I(float a) => new(innerRadius * MathF.Cos(a), y, innerRadius * MathF.Sin(a));
            Vector3 O(float a) => new(outerRadius * MathF.Cos(a), y, outerRadius * MathF.Sin(a));
            // Corners must run around the face, inner, outer, outer, inner, because Quad splits it
            // along the first and third.
            b.Quad(I(a0), O(a0), O(a1), I(a1), Vector3.UnitY);
        }
    }

    /// <summary>
    /// A fan of triangles about the centre, 18 degrees each at 20 segments.
    /// </summary>
    private static void Disc(MeshBuilder b, float y, float radius, int segments = 20)
    {
        var centre = new Vector3(0, y, 0);
        for (int i = 0; i < segments; i++)
        {
            float a0 = 2 * MathF.PI * i / segments, a1 = 2 * MathF.PI * (i + 1) / segments;
            b.Triangle(centre, new(radius * MathF.Cos(a0), y, radius * MathF.Sin(a0)), new(radius * MathF.Cos(a1), y, radius * MathF.Sin(a1)), Vector3.UnitY);
        }
    }
}
