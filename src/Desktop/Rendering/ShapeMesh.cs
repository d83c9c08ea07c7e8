using System.Numerics;

namespace Rollway.Desktop.Rendering;

/// <summary>
/// A shape's triangles in its own unit space (centred, about one unit across), each wound counter-clockwise
/// about its outward normal, with a normal per vertex and one per face, the face coordinates the shader draws
/// outlines from, which vertices belong to the painted mark rather than the body, and the edges an outline
/// traces when drawn as lines. Flat surfaces carry a triangle for each side.
/// </summary>
internal sealed class ShapeMesh
{
    public ShapeMesh(Vector3[] positions, Vector3[] normals, Vector3[] faceNormals, Vector2[] faceCoords, bool[] marked, Vector3[] edges)
    {
        Positions = positions;
        Normals = normals;
        FaceNormals = faceNormals;
        FaceCoords = faceCoords;
        Marked = marked;
        Edges = edges;
    }

    /// <summary>Three per triangle.</summary>
    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>One per triangle: the outward normal of its plane.</summary>
    public Vector3[] FaceNormals { get; }

    /// <summary>Where a vertex lies on its face, for outlines: see <see cref="FaceCoordinates"/>.</summary>
    public Vector2[] FaceCoords { get; }

    public bool[] Marked { get; }

    /// <summary>Two per line.</summary>
    public Vector3[] Edges { get; }
}
