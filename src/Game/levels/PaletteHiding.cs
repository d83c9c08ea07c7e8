using Rollway.Engine;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Levels;

/// <summary>
/// The eight palette hides of a level's start-up: the entries of the pieces not offered, in palette order,
/// then, with k pieces offered, the locks 9 − k to 8, so offered entries and visible locks fill the eight slots.
/// </summary>
internal static class PaletteHiding
{
    private static readonly PieceKind[] PaletteOrder = Enum.GetValues<PieceKind>();

    public static void Apply(World world, IReadOnlyList<PieceKind> offered)
    {
        var controller = world.FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!;
        foreach (var kind in PaletteOrder)
            if (!offered.Contains(kind))
                Entry(controller, kind).SetActive(false);
        for (int slot = 9 - offered.Count; slot <= 8; slot++)
            Lock(controller, slot).SetActive(false);
    }

    private static GameObject Entry(StageControl c, PieceKind kind) => kind switch
    {
        PieceKind.MoveBox => c.LurmoMoveBox,
        PieceKind.MoveUpDown => c.LurmoMoveUpdown,
        PieceKind.MoveBridge => c.LurmoMoveBridge,
        PieceKind.TagDirection => c.LurmoTagDirection,
        PieceKind.TagLanding => c.LurmoTagLanding,
        PieceKind.TagJump => c.LurmoTagJump,
        PieceKind.TagHp => c.LurmoTagHP,
        _ => c.LurmoTagMP,
    };

    private static GameObject Lock(StageControl c, int slot) => slot switch
    {
        1 => c.LurmoLock1,
        2 => c.LurmoLock2,
        3 => c.LurmoLock3,
        4 => c.LurmoLock4,
        5 => c.LurmoLock5,
        6 => c.LurmoLock6,
        7 => c.LurmoLock7,
        _ => c.LurmoLock8,
    };
}
