using System.Numerics;

namespace Rollway.Desktop.Rendering;

/// <summary>
/// How a vertex tells the shader where it lies on its face, so the shader can darken the face's border:
/// a four-sided face runs 0..1 across and up it, a three-sided one carries two of its barycentric weights
/// shifted by 2 (its third edge is where they sum to 1), and a face without an outline is marked -1.
/// </summary>
internal static class FaceCoordinates
{
    public const float TriangleShift = 2f;

    public static readonly Vector2 None = new(-1f, -1f);

    public static readonly Vector2[] QuadCorners = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    public static readonly Vector2[] TriangleCorners =
    {
        new(TriangleShift, TriangleShift), new(TriangleShift + 1, TriangleShift), new(TriangleShift, TriangleShift + 1),
    };
}
