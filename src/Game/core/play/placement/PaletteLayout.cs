using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Play.Placement;

/// <summary>
/// Packs the palette: the entries a level offers (those left switched on) take the slots in palette order; lock n
/// stands in slot <c>SlotCount − n</c>, so with k entries offered the level hides the last k locks and the remaining
/// locks cover the empty slots. The slots stand in two rows of four, both from the left: slots 0 to 3 in the upper
/// row, just under the buttons (no level offers more than four pieces, so these hold what the player drags), slots
/// 4 to 7 in the row below.
/// </summary>
public sealed class PaletteLayout : Component
{
    public const int SlotCount = 8;
    public const int SlotsPerRow = 4;
    public const float SlotWidth = 168f;
    public const float SlotHeight = 92f;
    public const float SlotGap = 4f;
    public const float LeftMargin = 12f;
    public const float ColumnGap = 8f;

    /// <summary>Height of the upper row's centres above the bottom of the canvas, where the tutorials' drags start.</summary>
    public const float SlotCentreY = 346f;

    /// <summary>Height of the lower row's centres (the ads banner keeps the strip below it free).</summary>
    public const float LowerRowCentreY = SlotCentreY - SlotHeight - SlotGap;

    public List<GameObject> entries = new();
    public List<GameObject> locks = new();

    /// <summary>The centre of slot <paramref name="slot"/> (0 = upper left, 4 = below it) in canvas units.</summary>
    public static Vector2 SlotCentre(int slot) =>
        new(LeftMargin + SlotWidth * 0.5f + slot % SlotsPerRow * (SlotWidth + ColumnGap), slot < SlotsPerRow ? SlotCentreY : LowerRowCentreY);

    /// <summary>The middle of both rows, and their height with a margin: where the palette's strip lies.</summary>
    public static Vector2 StripCentre => new(360f, (SlotCentreY + LowerRowCentreY) * 0.5f);

    public static Vector2 StripSize => new(720f, 2 * SlotHeight + SlotGap + 16f);

    /// <summary>Which entries were offered at the last packing (bit i for entry i); none packed yet at −1.</summary>
    private int _packedOffer = -1;

    protected override void Start() => Arrange();

    protected override void Update() => Arrange();

    /// <summary>Packs the slots again when the entries on offer changed since the last packing.</summary>
    private void Arrange()
    {
        int offer = Offered();
        if (offer == _packedOffer) return;
        _packedOffer = offer;
        int slot = 0;
        foreach (var entry in entries)
            if (GameObject.Exists(entry) && entry.ActiveSelf) Place(entry, slot++);
        for (int n = 1; n <= locks.Count; n++)
            if (GameObject.Exists(locks[n - 1])) Place(locks[n - 1], SlotCount - n);
    }

    private int Offered()
    {
        int offer = 0;
        for (int i = 0; i < entries.Count; i++)
            if (GameObject.Exists(entries[i]) && entries[i].ActiveSelf) offer |= 1 << i;
        return offer;
    }

    private static void Place(GameObject element, int slot)
    {
        var rect = element.GetComponent<RectTransform>();
        if (rect == null) return;
        rect.SetAnchored(Vector2.Zero, SlotCentre(slot), new Vector2(SlotWidth, SlotHeight));
    }
}
