using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Placement;

/// <summary>The piece-tree node on every placed piece's tagged part.</summary>
public sealed class MoveCostCalc : Component
{
    /// <summary>The piece's cost plus what was placed on it outside a run, less what deletions took back.</summary>
    public int mana;

    /// <summary>The support the piece was dropped on (a piece's tagged part or a fixed block).</summary>
    public GameObject? gameObjectParent;

    /// <summary>The tagged parts of the pieces dropped onto this piece; entries may be gone.</summary>
    public List<GameObject> gameObjectChild = new();

    /// <summary>
    /// Adds <paramref name="cost"/> to this piece and, outside a run, to every piece below it down to the
    /// base box. During a run the amount stays on this piece, so a retry refunds each run piece by its own mana.
    /// </summary>
    public void mana_count(int cost)
    {
        var node = this;
        // Bounded by the number of live nodes so a malformed support chain cannot loop forever.
        for (int guard = 0; guard < 10_000; guard++)
        {
            node.mana += cost;
            var support = node.gameObjectParent;
            if (support == null || support.CompareTag(SceneTags.BaseBox)) return;
            if (RunIsOn()) return;
            var next = support.GetComponent<MoveCostCalc>();
            if (next == null) return;
            node = next;
        }
    }

    private bool RunIsOn() => PlayLookups.Control(World)?.PlayStageOn ?? false;
}
