using System.Globalization;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Play;

internal sealed partial class PlaySceneBuilder
{
    /// <summary>
    /// One palette entry: the piece's template path (its preview's follows from it), its mana cost and the height
    /// of its snap point above the support's reference point.
    /// </summary>
    public readonly record struct PaletteEntry(string Name, string PiecePath, int Cost, float PositionY);

    /// <summary>
    /// The eight entries in palette order. Floor tags lie on the support's top face (+0.01), boxes and lifts stand one
    /// layer up, bridges hang at the support's layer + 0.25. A box or a lift adds a whole block to the track and costs 5;
    /// a bridge is half a block and costs 4; a floor tag only steers or helps the ball and costs 3.
    /// </summary>
    public static readonly PaletteEntry[] Palette =
    {
        new("Box", PiecePaths.MoveBox, 5, 0f),
        new("Lift", PiecePaths.MoveUpDown, 5, 0f),
        new("Bridge", PiecePaths.MoveBridge, 4, 0.25f),
        new("Direction", PiecePaths.TagDirection, 3, -0.49f),
        new("Landing", PiecePaths.TagLanding, 3, -0.49f),
        new("Jump", PiecePaths.TagJump, 3, -0.49f),
        new("Heal", PiecePaths.TagHp, 3, -0.49f),
        new("Mana", PiecePaths.TagMp, 3, -0.49f),
    };

    private static readonly Color LockColor = new(0.15f, 0.15f, 0.18f, 0.85f);

    /// <summary>The palette: its own root canvas carrying the drag pointer, with the entries and the locks over them.</summary>
    private void BuildPalette()
    {
        var root = _ui.Canvas("Palette", sortOrder: 0);
        root.AddComponent<DragMain>();
        var layout = root.AddComponent<PaletteLayout>();
        _paletteRoot = root;

        _ui.Picture("Palette Strip", root.Transform,
            RectLayout.At(Vector2.Zero, new Vector2(360f, PaletteLayout.SlotCentreY), new Vector2(720f, PaletteLayout.SlotHeight + 16f)),
            "panel", new Color(1f, 1f, 1f, 0.35f));

        var entries = new GameObject[Palette.Length];
        for (int i = 0; i < Palette.Length; i++)
        {
            entries[i] = BuildEntry(root.Transform, Palette[i], PaletteLayout.SlotCentre(i));
            layout.entries.Add(entries[i]);
        }
        var locks = new GameObject[Palette.Length];
        for (int n = 1; n <= Palette.Length; n++)
        {
            locks[n - 1] = _ui.Picture("Lock " + n, root.Transform,
                RectLayout.At(Vector2.Zero, PaletteLayout.SlotCentre(PaletteLayout.SlotCount - n), new Vector2(PaletteLayout.SlotWidth, PaletteLayout.SlotHeight)),
                "lock", LockColor);
            layout.locks.Add(locks[n - 1]);
        }

        var c = _control;
        (c.LurmoMoveBox, c.LurmoMoveUpdown, c.LurmoMoveBridge, c.LurmoTagDirection) = (entries[0], entries[1], entries[2], entries[3]);
        (c.LurmoTagLanding, c.LurmoTagJump, c.LurmoTagHP, c.LurmoTagMP) = (entries[4], entries[5], entries[6], entries[7]);
        (c.LurmoLock1, c.LurmoLock2, c.LurmoLock3, c.LurmoLock4) = (locks[0], locks[1], locks[2], locks[3]);
        (c.LurmoLock5, c.LurmoLock6, c.LurmoLock7, c.LurmoLock8) = (locks[4], locks[5], locks[6], locks[7]);
    }

    private GameObject BuildEntry(Transform root, PaletteEntry entry, Vector2 centre)
    {
        var obj = _ui.Picture("Palette " + entry.Name, root,
            RectLayout.At(Vector2.Zero, centre, new Vector2(PaletteLayout.SlotWidth, PaletteLayout.SlotHeight)),
            "piece_" + entry.PiecePath.Substring(entry.PiecePath.IndexOf('/') + 1), Color.White);
        obj.AddComponent(new DragControl
        {
            TargetObject = _world.Templates.Get(entry.PiecePath),
            OnObject = _world.Templates.Get(PiecePaths.PreviewOf(entry.PiecePath)),
            cost = entry.Cost,
            position_y = entry.PositionY,
            canvas = _canvas,
        });
        _ui.Label(entry.Name + " Cost", obj.Transform, RectLayout.At(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(PaletteLayout.SlotWidth, 32f)),
            entry.Cost.ToString(CultureInfo.InvariantCulture), 28f, CostEffect.ManaColor);
        return obj;
    }
}
