using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>The box: carries the ball and, when nothing stands on it, hands it the surface tag "move_box".</summary>
public sealed class MoveBox : Component
{
    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;

    protected override void OnTriggerEnter(Collider other) => SurfaceProbe.HandSurface(this, other, SceneTags.MoveBox);
}
