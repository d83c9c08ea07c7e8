namespace Rollway.Engine;

/// <summary>
/// A mark the host paints on a shape: on the top face of a <see cref="MeshRenderer"/>'s tile, box or slab, and
/// over the body of an <see cref="UI.Icon"/>. Marks that have a heading point along local +x (right in a picture).
/// </summary>
public enum Mark
{
    None,
    /// <summary>An arrow pointing along +x.</summary>
    Arrow,
    /// <summary>Two chevrons pointing along +x.</summary>
    Chevrons,
    /// <summary>A plus sign.</summary>
    Plus,
    /// <summary>A diamond, longer along x than across.</summary>
    Diamond,
    /// <summary>Two rings, one inside the other.</summary>
    Target,
    /// <summary>A ring with a dot in its middle.</summary>
    DotInRing,
    /// <summary>A chequered square.</summary>
    Chequer,
}
