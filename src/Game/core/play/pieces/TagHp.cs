using Rollway.Engine;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>The heal tag: gives 3 health each time the ball has run 0.5 inside it near its centre.</summary>
public sealed class TagHp : CentreTag
{
    private int heal_hp = 3;

    protected override void Act(Rigidbody ball) =>
        PlayLookups.HealthMeter(World)?.Damaged(-heal_hp);
}
