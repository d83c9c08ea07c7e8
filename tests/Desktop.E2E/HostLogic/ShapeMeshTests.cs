using System.Numerics;
using Rollway.Desktop.Rendering;
using Rollway.Engine;

namespace Rollway.Desktop.E2E.HostLogic;

/// <summary>The renderer skips faces turned away from the camera, so a wrongly wound or wrongly facing triangle vanishes.</summary>
public sealed class ShapeMeshTests
{
    public static TheoryData<Shape, string?> Meshes()
    {
        var data = new TheoryData<Shape, string?>();
        foreach (var shape in Enum.GetValues<Shape>()) data.Add(shape, null);
        foreach (string mark in DecorationMarks.Names)
        {
            data.Add(Shape.Tile, mark);
            data.Add(Shape.Box, mark);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryTriangleWindsCounterClockwiseAboutItsFaceNormal(Shape shape, string? decoration)
    {
        var mesh = new ShapeMeshes().Get(shape, decoration);
        Assert.NotEmpty(mesh.FaceNormals);
        for (int t = 0; t < mesh.FaceNormals.Length; t++)
        {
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
        var mesh = new ShapeMeshes().Get(shape, null);
        var inside = mesh.Positions.Aggregate(Vector3.Zero, (sum, p) => sum + p) / mesh.Positions.Length;
        for (int t = 0; t < mesh.FaceNormals.Length; t++)
        {
            var centre = (mesh.Positions[3 * t] + mesh.Positions[3 * t + 1] + mesh.Positions[3 * t + 2]) / 3f;
            Assert.True(Vector3.Dot(centre - inside, mesh.FaceNormals[t]) > 0, $"triangle {t} of {shape} faces inwards");
        }
    }

    [Theory]
    [InlineData(Shape.Tile, null)]
    [InlineData(Shape.Tile, "arrow")]
    [InlineData(Shape.Quad, null)]
    public void FlatShapesShowFromBothSides(Shape shape, string? decoration)
    {
        var mesh = new ShapeMeshes().Get(shape, decoration);
        Assert.Equal(mesh.FaceNormals.Count(n => n.Y > 0.5f || n.Z < -0.5f), mesh.FaceNormals.Count(n => n.Y < -0.5f || n.Z > 0.5f));
    }

    [Fact]
    public void TheRampClimbsTowardsPlusX()
    {
        var top = new ShapeMeshes().Get(Shape.Ramp, null).Positions.Where(p => p.Y > 0.49f).ToArray();
        Assert.NotEmpty(top);
        Assert.All(top, p => Assert.Equal(0.5f, p.X, 3));
    }

    [Fact]
    public void MarksLieAboveTheSurfaceTheyArePaintedOn()
    {
        var mesh = new ShapeMeshes().Get(Shape.Tile, "arrow");
        float surface = mesh.Positions.Where((_, i) => !mesh.Marked[i]).Max(p => p.Y);
        var marks = mesh.Positions.Where((_, i) => mesh.Marked[i]).ToArray();
        Assert.NotEmpty(marks);
        Assert.All(marks, p => Assert.True(p.Y > surface));
        // The arrow points along +x: its tip is the mark's farthest point that way.
        Assert.True(marks.Max(p => p.X) > -marks.Min(p => p.X));
    }
}
