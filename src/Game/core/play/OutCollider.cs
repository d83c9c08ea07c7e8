using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The fall-out zone below the board: removes fallen balls and fails the run when all are gone.</summary>
public sealed partial class OutCollider : Component
{
    public GameObject stage = null!;
    public int cnt;
}
