namespace Rollway.Engine;

/// <summary>A box of <see cref="BoxFittedCollider.Size"/> around <see cref="Collider.Center"/>; a slab is a box of half height.</summary>
public sealed class BoxCollider : BoxFittedCollider
{
}
