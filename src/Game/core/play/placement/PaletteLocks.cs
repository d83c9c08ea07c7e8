using Rollway.Engine;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Core.Play.Placement;

/// <summary>The run controller's palette locks by number, 1 to 8; lock n covers slot <c>SlotCount − n</c>.</summary>
internal static class PaletteLocks
{
    private static readonly PaletteField[] Fields =
    {
        c => ref c.LurmoLock1, c => ref c.LurmoLock2, c => ref c.LurmoLock3, c => ref c.LurmoLock4,
        c => ref c.LurmoLock5, c => ref c.LurmoLock6, c => ref c.LurmoLock7, c => ref c.LurmoLock8,
    };

    public static int Count => Fields.Length;

    public static ref GameObject Of(StageControl control, int number) => ref Fields[number - 1](control);
}
