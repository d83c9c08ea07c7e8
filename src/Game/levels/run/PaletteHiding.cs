using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Levels.Run;

/// <summary>
/// The eight palette hides of a level's start-up: the entries of the pieces not offered, in palette order,
/// then, with k pieces offered, the locks 9 − k to 8, so offered entries and visible locks fill the eight slots.
/// </summary>
internal static class PaletteHiding
{
    public static void Apply(World world, IReadOnlyList<PieceKind> offered)
    {
        var controller = world.FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!;
        foreach (var piece in PieceCatalog.All)
            if (!offered.Contains(piece.Kind))
                piece.Entry(controller).SetActive(false);
        for (int number = PaletteLocks.Count + 1 - offered.Count; number <= PaletteLocks.Count; number++)
            PaletteLocks.Of(controller, number).SetActive(false);
    }
}
