namespace Rollway.Engine;

/// <summary>What a renderer draws; sizes come from <see cref="MeshRenderer.Size"/> and the object's scale.</summary>
public enum Shape
{
    Box,
    Sphere,
    /// <summary>A wedge whose slope climbs from the local −x edge (bottom) to the +x edge (top).</summary>
    Ramp,
    /// <summary>A half-height block.</summary>
    Slab,
    /// <summary>A flat square lying on the floor.</summary>
    Tile,
    /// <summary>A flat square facing the local −z axis (a backdrop).</summary>
    Quad,
    Star,
}
