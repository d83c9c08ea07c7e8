/*
 * Checks the piece table and the hint kinds against a booted play scene. One test follows each of
 * the run controller's palette fields to the piece template its drag entry would place, then
 * compares that entry with the table row at the same index. The other resolves each hint kind to
 * its template and inspects the parts.
 */
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Record;
using Rollway.Game.Tests.Play;

namespace Rollway.Game.Tests.Pieces;

/// <summary>The piece table against the names the run controller, the level cards and the templates rely on.</summary>
public sealed class PieceCatalogTests
{
    /// <summary>The run controller's palette fields, named as the level scripts name them, with the piece each must place.</summary>
    private static readonly (Func<StageControl, GameObject> Field, string Tag)[] NamedEntries =
    {
        (c => c.LurmoMoveBox, SceneTags.MoveBox),
        (c => c.LurmoMoveUpdown, SceneTags.MoveUpDown),
        (c => c.LurmoMoveBridge, SceneTags.MoveBridge),
        (c => c.LurmoTagDirection, SceneTags.TagDirection),
        (c => c.LurmoTagLanding, SceneTags.TagLanding),
        (c => c.LurmoTagJump, SceneTags.TagJump),
        (c => c.LurmoTagHP, SceneTags.TagHp),
        (c => c.LurmoTagMP, SceneTags.TagMp),
    };

    [Fact]
    public void Each_named_palette_entry_places_its_own_piece_and_shows_its_picture_in_palette_order()
    {
        var play = PlayTestBoot.Level();
        // Enum.GetValues returns the kinds in ascending order, so the table must hold each kind
        // once, in that order.
        Assert.Equal(Enum.GetValues<PieceKind>(), PieceCatalog.All.Select(p => p.Kind));

        for (int i = 0; i < NamedEntries.Length; i++)
        {
            var (field, tag) = NamedEntries[i];
            var entry = field(play.Control);
            var drag = entry.GetComponent<DragControl>()!;
            // The tag is read from the part that carries the cost component, found by searching
            // down from the template's root.
            Assert.Equal(tag, drag.TargetObject.GetComponentInChildren<MoveCostCalc>()!.GameObject.Tag);
            // Rows are matched by index, so NamedEntries must keep the table's order: its first
            // field has to return the very object that row 0 returns.
            Assert.Same(entry, PieceCatalog.All[i].Entry(play.Control));
            Assert.NotNull(entry.GetComponent<Image>()!.Icon);
        }
    }

    [Fact]
    public void The_hint_kinds_level_cards_name_are_registered_see_through_looks()
    {
        var play = PlayTestBoot.Level();

        Assert.Equal(new[] { "move_box_on", "move_up_down_on", "move_bridge_on", "tag_direction_on" }, HintObject.Kinds);
        foreach (var kind in HintObject.Kinds)
        {
            var hint = play.World.Templates.Get(HintObject.TemplatePathOf(kind));
            // Without a collider a hint cannot be hit by physics or a raycast.
            Assert.Empty(hint.GetComponentsInChildren<Collider>());
            Assert.All(hint.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Transparent));
        }
    }
}
