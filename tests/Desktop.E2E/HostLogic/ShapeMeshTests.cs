/*
 * Checks the geometry of the meshes the renderer draws, using the positions, face normals and mark
 * flags that ShapeMeshes returns. The winding test ties each triangle's vertex order to its stored
 * normal, and the solid-shape test ties that normal to the outside of the body. Both must hold for
 * a face to show from the right side. The remaining tests cover flat shapes, the ramp's direction
 * and the height of marks.
 */
using System.Numerics;
using Rollway.Desktop.Rendering;
using Rollway.Engine;

namespace Rollway.Desktop.E2E.HostLogic;

/// <summary>The renderer skips faces turned away from the camera, so a wrongly wound or wrongly facing triangle vanishes.</summary>
public sealed class ShapeMeshTests
{
    public static TheoryData<Shape, Mark> Meshes()
    {
        var data = new TheoryData<Shape, Mark>();
        foreach (var shape in Enum.GetValues<Shape>()) data.Add(shape, Mark.None);
        // Marks are paired only with the tile and the box; Mark.None is left out here because the
        // loop above has already added it for every shape.
        foreach (var mark in Enum.GetValues<Mark>().Where(m => m != Mark.None))
        {
            data.Add(Shape.Tile, mark);
            data.Add(Shape.Box, mark);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_triangle_winds_counter_clockwise_about_its_face_normal(Shape shape, Mark mark)
    {
        var mesh = new ShapeMeshes().Get(shape, mark);
        Assert.NotEmpty(mesh.FaceNormals);
        for (int t = 0; t < mesh.FaceNormals.Length; t++)
        {
            // Vertices are not shared between triangles: triangle t owns positions 3t to 3t + 2
            // and the single normal at t, so triangle 2 uses positions 6, 7 and 8.
            Vector3 a = mesh.Positions[3 * t], b = mesh.Positions[3 * t + 1], c = mesh.Positions[3 * t + 2];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.FaceNormals[t]) > 0, $"triangle {t} of {shape} is wound backwards");
        }
    }

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Slab)]
    [InlineData(Shape.Ramp)]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Star)]
    public void SolidShapesFaceOutwards(Shape shape)
    {
        var mesh = new ShapeMeshes().Get(shape, Mark.None);
        // The mean of all vertices serves as a point inside the body. A face points outwards when
        // its normal leads away from that point, which gives a positive dot product below.
        var inside = mesh.Positions.Aggregate(Vector3.Zero, (sum, p) => sum + p) / mesh.Positions.Length;
        for (int t = 0; t < mesh.FaceNormals.Length; t++)
        {
            var centre = (mesh.Positions[3 * t] + mesh.Positions[3 * t + 1] + mesh.Positions[3 * t + 2]) / 3f;
            Assert.True(Vector3.Dot(centre - inside, mesh.FaceNormals[t]) > 0, $"triangle {t} of {shape} faces inwards");
        }
    }

    [Theory]
    [InlineData(Shape.Tile, Mark.None)]
    [InlineData(Shape.Tile, Mark.Arrow)]
    [InlineData(Shape.Quad, Mark.None)]
    public void FlatShapesShowFromBothSides(Shape shape, Mark mark)
    {
        var mesh = new ShapeMeshes().Get(shape, mark);
        // Normals towards +y or −z are counted on one side and those towards −y or +z on the
        // other. Two triangles up and two down give 2 = 2; a tile showing only from above would
        // give 2 against 0.
        Assert.Equal(mesh.FaceNormals.Count(n => n.Y > 0.5f || n.Z < -0.5f), mesh.FaceNormals.Count(n => n.Y < -0.5f || n.Z > 0.5f));
    }

    [Fact]
    public void The_ramp_climbs_towards_plus_x()
    {
        var top = new ShapeMeshes().Get(Shape.Ramp, Mark.None).Positions.Where(p => p.Y > 0.49f).ToArray();
        Assert.NotEmpty(top);
        Assert.All(top, p => Assert.Equal(0.5f, p.X, 3));
    }

    [Fact]
    public void Marks_lie_above_the_surface_they_are_painted_on()
    {
        var mesh = new ShapeMeshes().Get(Shape.Tile, Mark.Arrow);
        // Marked runs parallel to Positions, one flag per vertex, so index i means the same vertex
        // in both.
        float surface = mesh.Positions.Where((_, i) => !mesh.Marked[i]).Max(p => p.Y);
        var marks = mesh.Positions.Where((_, i) => mesh.Marked[i]).ToArray();
        Assert.NotEmpty(marks);
        Assert.All(marks, p => Assert.True(p.Y > surface));
        // The arrow points along +x: its tip is the mark's farthest point that way.
        Assert.True(marks.Max(p => p.X) > -marks.Min(p => p.X));
    }
}
