using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>The bridge: a half-height slab that carries the ball and, when nothing stands on it, hands it "move_bridge".</summary>
public sealed class MoveBridge : Component
{
    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;

    protected override void OnTriggerEnter(Collider other) => SurfaceProbe.HandSurface(this, other, SceneTags.MoveBridge);
}
