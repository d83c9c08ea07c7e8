using Rollway.Engine;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// One row of the <see cref="PieceCatalog"/>: what the game knows of a piece besides its behaviour.
/// </summary>
/// <param name="Tag">The tag of the piece's tagged part; it also names the piece's templates.</param>
/// <param name="Name">The name of the piece's template objects.</param>
/// <param name="Label">The palette entry's name.</param>
/// <param name="Cost">The mana the palette entry spends on the piece.</param>
/// <param name="SnapHeight">Height of the snap point above the support's reference point.</param>
/// <param name="Shape">What the piece looks like: a block, a ramp, a slab (half a block) or a flat tile; its
/// palette icon and its see-through looks (drag preview, hint object) follow it.</param>
/// <param name="Mark">The mark the piece shows: painted on a floor tag and drawn in its icon.</param>
/// <param name="HasHint">Level hints can show where this piece goes.</param>
/// <param name="Entry">The run controller's field holding the piece's palette entry.</param>
public sealed record PieceFacts(
    PieceKind Kind,
    string Tag,
    string Name,
    string Label,
    int Cost,
    float SnapHeight,
    Shape Shape,
    Mark Mark,
    bool HasHint,
    PaletteField Entry)
{
    public string TemplatePath { get; } = ObjectPaths.Piece(Tag);

    public string PreviewPath { get; } = ObjectPaths.PreviewOf(ObjectPaths.Piece(Tag));

    /// <summary>The kind of hint object for this piece ("move_box_on"), or none.</summary>
    public string? HintKind { get; } = HasHint ? ObjectPaths.HintKindOf(Tag) : null;
}
