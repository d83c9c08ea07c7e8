using Rollway.Engine;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>Marks a floor tag's collider with the object a tap on it selects.</summary>
public sealed class TagTarget : Component
{
    public GameObject? target;
}
