using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The mana meter: spent by placing pieces, given back by refunds; every change re-rates the attempt.</summary>
public sealed partial class SliderMPControl : Component
{
    public float max_mp;
    public int mp;
    public int healed_mp;
    public GameObject TextMP = null!;

    public float Value => 1f;
    public void Cost(int cost) { }
    public void reset_mp() { }
}
