using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The piece-tree node on every placed piece's tagged part.</summary>
public sealed partial class MoveCostCalc : Component
{
    public int mana;
    public GameObject? gameObjectParent;
    public List<GameObject> gameObjectChild = new();

    public void mana_count(int cost) { }
}
