using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>A cost popup: "-" and the amount, rising for one second.</summary>
public sealed partial class CostEffect : Component
{
    public GameObject text = null!;
    public float time;

    public void textCost(int cost) { }
    public void textHP(int cost) { }
}
