using Rollway.Engine;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>The mana tag: gives 3 mana (up to the maximum) and books them as won, so a retry takes them back.</summary>
public sealed class TagMp : CentreTag
{
    private int heal_mp = 3;

    protected override void Act(Rigidbody ball)
    {
        var meter = PlayLookups.ManaMeter(World);
        if (meter == null) return;
        meter.Cost(-heal_mp);
        meter.healed_mp += heal_mp;
    }
}
