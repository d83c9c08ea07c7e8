/*
 * Fills the palette canvas with one draggable entry per catalog piece, then adds the locks. Each
 * entry is stored twice, in the run controller's field for that piece and in the PaletteLayout
 * list, and each lock likewise. BuildPalette reads _control and _canvas, so Build must set both
 * first, and it must run before BuildCamera, which hands _paletteRoot to the camera control.
 */
using System.Globalization;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;

namespace Rollway.Game.Core.Play.Scene;

internal sealed partial class PlaySceneBuilder
{
    /// <summary>The colour of the pieces' pictures on the palette entries.</summary>
    private static readonly Color IconColor = Color.FromBytes(70, 86, 120);

    private static readonly Color LockColor = new(0.15f, 0.15f, 0.18f, 0.85f);

    /// <summary>The palette: its own root canvas carrying the drag pointer, with the entries and the locks over them.</summary>
    private void BuildPalette()
    {
        var root = _ui.Canvas("Palette", sortOrder: 0);
        root.AddComponent<DragMain>();
        var layout = root.AddComponent<PaletteLayout>();
        _paletteRoot = root;

        _ui.Picture("Palette Strip", root.Transform, RectLayout.At(Vector2.Zero, PaletteLayout.StripCentre, PaletteLayout.StripSize),
            "panel", new Color(1f, 1f, 1f, 0.35f));

        for (int i = 0; i < PieceCatalog.All.Count; i++)
        {
            var piece = PieceCatalog.All[i];
            var entry = BuildEntry(root.Transform, piece, PaletteLayout.SlotCentre(i));
            // Entry returns a reference to the controller's field for this piece, so the
            // assignment writes into _control itself.
            piece.Entry(_control) = entry;
            layout.entries.Add(entry);
        }
        // Lock numbers start at 1 and count back from the last slot: lock 1 covers index SlotCount
        // - 1, lock 2 the one before it. Catalog order therefore decides which pieces a lock
        // covers.
        for (int n = 1; n <= PaletteLocks.Count; n++)
        {
            var padlock = _ui.Picture("Lock " + n, root.Transform,
                RectLayout.At(Vector2.Zero, PaletteLayout.SlotCentre(PaletteLayout.SlotCount - n), new Vector2(PaletteLayout.SlotWidth, PaletteLayout.SlotHeight)),
                "lock", LockColor);
            PaletteLocks.Of(_control, n) = padlock;
            layout.locks.Add(padlock);
        }
    }

    /// <summary>A palette entry: a panel with the piece's picture and its cost, which drags the piece onto the board.</summary>
    private GameObject BuildEntry(Transform root, PieceFacts piece, Vector2 centre)
    {
        var obj = _ui.Picture("Palette " + piece.Label, root,
            RectLayout.At(Vector2.Zero, centre, new Vector2(PaletteLayout.SlotWidth, PaletteLayout.SlotHeight)), "panel", Color.White);
        obj.GetComponent<Image>()!.Icon = new Icon(piece.Shape, piece.Mark, IconColor, IconColor);
        // Both paths must already be registered by ObjectTemplates.Register. The canvas given here
        // is the interface canvas, not the palette's own root.
        obj.AddComponent(new DragControl
        {
            TargetObject = _world.Templates.Get(piece.TemplatePath),
            OnObject = _world.Templates.Get(piece.PreviewPath),
            cost = piece.Cost,
            position_y = piece.SnapHeight,
            canvas = _canvas,
        });
        _ui.Label(piece.Label + " Cost", obj.Transform, RectLayout.At(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(PaletteLayout.SlotWidth, 32f)),
            piece.Cost.ToString(CultureInfo.InvariantCulture), 28f, CostEffect.ManaColor);
        return obj;
    }
}
