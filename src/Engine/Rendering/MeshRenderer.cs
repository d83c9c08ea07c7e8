using System.Numerics;

namespace Rollway.Engine;

/// <summary>How an object looks: a shape with a material colour that code reads and sets (the selection highlight).</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;

    /// <summary>Size in local units before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the shape's centre in local units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The material colour.</summary>
    public Color Color { get; set; } = Color.White;

    public bool Visible { get; set; } = true;

    /// <summary>Drawn with dark edges (blocks).</summary>
    public bool Outline { get; set; }

    /// <summary>Drawn after the solid pass, blended by the colour's alpha (previews, hints).</summary>
    public bool Transparent { get; set; }

    /// <summary>The mark the host paints on the shape's top face (tiles, boxes and slabs carry marks).</summary>
    public Mark Mark { get; set; }
}
