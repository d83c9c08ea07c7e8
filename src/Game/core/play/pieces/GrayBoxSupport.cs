using Rollway.Engine;
using Rollway.Game.Core.Play.Placement;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// Gives a gray box's piece-tree node its support: a hidden, switched-off anchor inside the gray box, tagged
/// "base_box", so a cost walking down through the gray box stops there, as it stops at a base box. Being switched
/// off, the anchor is never found by tag, has no collider and is not drawn.
/// </summary>
public sealed class GrayBoxSupport : Component
{
    public GameObject? anchor;

    protected override void Awake()
    {
        var node = GetComponent<MoveCostCalc>();
        if (node != null && anchor != null) node.gameObjectParent = anchor;
    }
}
