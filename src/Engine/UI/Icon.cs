namespace Rollway.Engine.UI;

/// <summary>
/// A small picture of a thing, seen from the front: its body <see cref="Shape"/> (a box is a square, a slab a
/// flat bar, a ramp a wedge rising to the right; a tile lies flat, so only its mark shows) in <see cref="Color"/>,
/// and <see cref="Mark"/> over it in <see cref="MarkColor"/>.
/// </summary>
public readonly record struct Icon(Shape Shape, Mark Mark, Color Color, Color MarkColor);
