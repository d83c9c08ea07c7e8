using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// The eight pieces in palette order, one row each. The palette, the piece templates with their previews and
/// hint objects, the palette hiding of the levels and the level cards' hint kinds all read their facts here.
/// </summary>
public static class PieceCatalog
{
    // Floor tags lie on the support's top face (+0.01), boxes and lifts stand one layer up, bridges hang at the
    // support's layer + 0.25.
    private const float OnTheTopFace = -0.49f, OneLayerUp = 0f, HangingAtTheSide = 0.25f;

    // A box or a lift adds a whole block to the track and costs 5; a bridge is half a block and costs 4; a floor
    // tag only steers or helps the ball and costs 3.
    private const int Block = 5, HalfBlock = 4, FloorTag = 3;

    public static readonly IReadOnlyList<PieceFacts> All = new PieceFacts[]
    {
        new(PieceKind.MoveBox, SceneTags.MoveBox, "Box", "Box", Block, OneLayerUp, Shape.Box, Mark.None, HasHint: true,
            c => ref c.LurmoMoveBox),
        new(PieceKind.MoveUpDown, SceneTags.MoveUpDown, "Lift", "Lift", Block, OneLayerUp, Shape.Ramp, Mark.None, HasHint: true,
            c => ref c.LurmoMoveUpdown),
        new(PieceKind.MoveBridge, SceneTags.MoveBridge, "Bridge", "Bridge", HalfBlock, HangingAtTheSide, Shape.Slab, Mark.None, HasHint: true,
            c => ref c.LurmoMoveBridge),
        new(PieceKind.TagDirection, SceneTags.TagDirection, "Direction Tag", "Direction", FloorTag, OnTheTopFace, Shape.Tile, Mark.Arrow, HasHint: true,
            c => ref c.LurmoTagDirection),
        new(PieceKind.TagLanding, SceneTags.TagLanding, "Landing Tag", "Landing", FloorTag, OnTheTopFace, Shape.Tile, Mark.Target, HasHint: false,
            c => ref c.LurmoTagLanding),
        new(PieceKind.TagJump, SceneTags.TagJump, "Jump Tag", "Jump", FloorTag, OnTheTopFace, Shape.Tile, Mark.Chevrons, HasHint: false,
            c => ref c.LurmoTagJump),
        new(PieceKind.TagHp, SceneTags.TagHp, "Heal Tag", "Heal", FloorTag, OnTheTopFace, Shape.Tile, Mark.Plus, HasHint: false,
            c => ref c.LurmoTagHP),
        new(PieceKind.TagMp, SceneTags.TagMp, "Mana Tag", "Mana", FloorTag, OnTheTopFace, Shape.Tile, Mark.Diamond, HasHint: false,
            c => ref c.LurmoTagMP),
    };

    public static PieceFacts Of(PieceKind kind) => All.First(p => p.Kind == kind);

    /// <summary>The piece tagged <paramref name="tag"/>, or none.</summary>
    public static PieceFacts? WithTag(string tag) => All.FirstOrDefault(p => p.Tag == tag);

    /// <summary>The kinds of hint object a level's hint steps may place.</summary>
    public static IEnumerable<string> HintKinds => All.Where(p => p.HintKind != null).Select(p => p.HintKind!);
}
