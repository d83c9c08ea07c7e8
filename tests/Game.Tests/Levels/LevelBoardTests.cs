/*
 * Builds each shipped level headless and compares the live world with the parsed card, one aspect
 * per Assert method. The main test runs these in sequence on a single play session, and the hint
 * check comes last because it adds objects to the world. A second test takes the levels that share
 * a board and compares their boxes with the rule for that board, independently of the coordinates
 * in the card. Positions that pass through a transform are rounded first, and where order doesn't
 * matter both sides are sorted with VectorOrder.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.View;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels.Record;
using Rollway.Game.Levels.Run;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Levels;

/// <summary>
/// Each level the game ships a card for, built headless in the play scene, stands exactly as its card says: board,
/// start tag, stars, hint steps, palette, camera, the level base's values, the pre-placed pieces and the tutorial overlay.
/// </summary>
public class LevelBoardTests
{
    /// <summary>
    /// Three decimals absorb the float error of a transformed point, so that 0.5099999 and 0.51
    /// compare equal. Exact equality, sets and sorting all rely on this.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static List<Vector3> PositionsOf(World world, string tag) =>
        world.FindAllWithTag(tag).Select(o => Round(o.Transform.Position)).ToList();

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void The_built_level_equals_its_card(int level)
    {
        var card = ShippedLevels.Book.Read(level);
        var play = PlayHarness.Boot(level);

        AssertBoard(play, card);
        AssertStartAndStars(play, card);
        AssertSettings(play, card);
        AssertPreplacedPieces(play, card);
        // Has to stay last: asking for hints places objects, which the checks above would
        // otherwise meet in the world.
        AssertHintSteps(play, card);
    }

    /// <summary>The hand-made levels laid on a shared board, the board each stands on and the layer of its goal over the centre.</summary>
    public static TheoryData<int, char, int> BoardLevels()
    {
        // Both ends of each range count, which makes 24 levels in all. Goals stand at layer 2 for
        // 66 to 79 and at layer 0 for 91 to 100.
        var levels = new TheoryData<int, char, int>();
        foreach (var (first, last, board, goalLayer) in new[]
                 { (66, 70, 'A', 2), (71, 75, 'B', 2), (76, 79, 'C', 2), (91, 93, 'A', 0), (94, 96, 'B', 0), (97, 100, 'C', 0) })
            for (int level = first; level <= last; level++) levels.Add(level, board, goalLayer);
        return levels;
    }

    /// <summary>
    /// A level on a shared board has exactly that board's boxes, each once, and its goal over the empty centre;
    /// the board's cells are written out here apart from the board files the game reads.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoardLevels))]
    public void A_level_on_a_shared_board_has_exactly_its_boards_boxes(int level, char board, int goalLayer)
    {
        // Ties the table above to the card: the first line of the card must name the same board.
        // TrimEnd removes a carriage return if the text has one.
        Assert.EndsWith($"base boxes = board {board}.", ShippedLevels.Book.Text(level)!.Split('\n')[0].TrimEnd());
        var play = PlayHarness.Boot(level);
        var boxes = PositionsOf(play.World, SceneTags.BaseBox);
        // Checked before the sets are compared, since a set would swallow a box laid twice.
        Assert.Equal(boxes.Count, boxes.Distinct().Count());
        Assert.Equal(GeneratedLevelTests.BoardCells(board).ToHashSet(), boxes.ToHashSet());
        Assert.Equal(new[] { new Vector3(0, goalLayer, 0) }, PositionsOf(play.World, SceneTags.BaseGoal));
    }

    private static void AssertBoard(PlayHarness play, StageData card)
    {
        var world = play.World;
        var instance = play.Control.stage!;
        Assert.Equal(new[] { Round(card.Goal.Position) }, PositionsOf(world, SceneTags.BaseGoal));
        // Pre-placed base boxes carry the same tag as the board's own and so turn up in the same
        // search. The card gives their positions relative to the level instance, hence the
        // transform into world space.
        var templateBoxes = card.PreplacedPieces.Where(p => p.Template == ObjectPaths.BaseBox).Select(p => instance.Transform.TransformPoint(p.Position));
        // Sorted lists rather than sets, so that a doubled or missing box shows while the order of
        // creation does not matter.
        Assert.Equal(card.BaseBoxes.Select(c => c.Position).Concat(templateBoxes).Select(Round).Order(VectorOrder.Instance),
            PositionsOf(world, SceneTags.BaseBox).Order(VectorOrder.Instance));
        Assert.Equal(card.GrayBoxes.Select(c => Round(c.Position)).Order(VectorOrder.Instance),
            PositionsOf(world, SceneTags.GrayBox).Order(VectorOrder.Instance));
        foreach (var tag in new[] { SceneTags.BaseGoal, SceneTags.BaseBox, SceneTags.GrayBox })
            Assert.All(world.FindAllWithTag(tag), b => Assert.Same(instance.Transform, b.Transform.Parent));

        // The place in the world's object list stands for the order of creation. The goal counts
        // as last when every base box comes before it, and the card's flag must agree both ways:
        // if it is false, at least one box has to follow the goal.
        var order = world.Objects.ToList();
        int goal = order.IndexOf(world.FindWithTag(SceneTags.BaseGoal)!);
        var boxes = world.FindAllWithTag(SceneTags.BaseBox).Select(b => order.IndexOf(b)).ToList();
        Assert.Equal(card.GoalCreatedLast, boxes.All(box => box < goal));
    }

    private static void AssertStartAndStars(PlayHarness play, StageData card)
    {
        var stage = play.Stage;
        var start = Assert.Single(stage.StartTags);
        Assert.Equal(card.StartTag.Position, start.Transform.Position);
        Assert.True(Angles.YawIs(start.Transform.EulerAngles.Y, card.StartTag.Angle),
            $"start tag yaw {start.Transform.EulerAngles.Y}, card angle {card.StartTag.Angle}");
        // Order matters here, unlike for the boxes: the stage must list its stars as the card
        // does.
        Assert.Equal(card.Stars, stage.Stars.Select(s => s.Transform.Position));
        Assert.Equal(card.StarsToCollect, stage.max_star_point);
    }

    private static void AssertSettings(PlayHarness play, StageData card)
    {
        // Pairs the board's entries with the piece kinds by position, so the entries have to
        // follow the order of the enum. An entry is active exactly when the card offers its kind.
        Assert.Equal(Enum.GetValues<PieceKind>().Select(card.Offers), TestBoard.Entries(play.Control).Select(e => e.ActiveSelf));
        Assert.Equal(card.CameraSize, Camera.Main(play.World)!.OrthographicSize);
        // The card states that camera control is off and the component that it is on, hence the
        // negation.
        Assert.Equal(!card.CameraControlOff, play.Find<CameraControl>("MainCamera").onCameraConrol);
        var s = play.Stage;
        // Gathers the stage's fields into the card's own record so that one comparison covers them
        // all. The argument order must follow the record, because neighbours of the same type
        // could be swapped without a compile error.
        Assert.Equal(card.Values, new LevelValues(s.max_hp, s.max_mp, s.mp_star1, s.mp_star2, s.max_hint, s.hint_mp, s.stage_length));
    }

    private static void AssertPreplacedPieces(PlayHarness play, StageData card)
    {
        var instance = play.Control.stage!;
        var pre = instance.GetComponentInChildren<PreplacedPieces>();
        // A card without pre-placed pieces requires that the component is missing altogether, not
        // merely empty.
        if (card.PreplacedPieces.Count == 0)
        {
            Assert.Null(pre);
            return;
        }
        Assert.NotNull(pre);
        foreach (var piece in card.PreplacedPieces)
        {
            var root = pre.Root(piece.Role)!;
            Assert.Equal(Round(instance.Transform.TransformPoint(piece.Position)), Round(root.Transform.Position));
            Assert.True(Angles.YawIs(root.Transform.EulerAngles.Y, piece.Yaw), $"{piece.Role} stands at {root.Transform.EulerAngles.Y}");
            // The tag is the last segment of the template path: "Pieces/move_box" gives
            // "move_box". A path without a slash is taken whole, since LastIndexOf then returns
            // -1.
            var tag = piece.Template[(piece.Template.LastIndexOf('/') + 1)..];
            // For a base box the root itself carries the tag and there is no separate tagged part,
            // so the support check below does not apply to it.
            if (tag == SceneTags.BaseBox)
            {
                Assert.Equal(tag, root.Tag);
                Assert.Null(pre.TaggedPart(piece.Role));
                continue;
            }
            var part = pre.TaggedPart(piece.Role)!;
            Assert.Equal(tag, part.Tag);
            // Without a support role the expected parent is null, and the piece's own parent must
            // then be null too.
            var support = piece.SupportRole == null ? null : pre.Support(piece.SupportRole);
            Assert.Same(support, part.GetComponent<MoveCostCalc>()!.gameObjectParent);
        }
        // The mana of every piece standing on the board (on nothing or on a base box) holds all the pre-placed mana.
        Assert.Equal(card.PreplacedPieces.Sum(p => p.Mana), instance.GetComponentsInChildren<MoveCostCalc>()
            .Where(n => n.gameObjectParent == null || n.gameObjectParent.CompareTag(SceneTags.BaseBox)).Sum(n => n.mana));
        // The card stores the overlay as a type name. Both sides are null when there is none.
        Assert.Equal(card.TutorialOverlay, instance.GetComponentInChildren<TutorialOverlay>()?.GetType().Name);
    }

    private static void AssertHintSteps(PlayHarness play, StageData card)
    {
        var world = play.World;
        var stage = play.Stage;
        // Asks for three hints whatever the card holds; for steps beyond its list, nothing may be
        // placed.
        for (int step = 0; step < 3; step++)
        {
            // Hint objects appear at the root of the world, so comparing living root objects
            // before and after finds exactly the new ones.
            var before = world.Objects.Where(o => o.IsAlive && o.Transform.Parent == null).ToHashSet();
            stage.setHint();
            play.Frames(2);
            Assert.Equal(2 * step + 2, stage.hint_condition);
            var placed = world.Objects.Where(o => o.IsAlive && o.Transform.Parent == null && !before.Contains(o)).ToList();
            var expected = step < card.HintSteps.Count ? card.HintSteps[step] : Array.Empty<HintObject>();
            // The count is checked first because the search below shows only that each expected
            // object exists, not that there are no others.
            Assert.Equal(expected.Count, placed.Count);
            foreach (var hint in expected)
            {
                var name = world.Templates.Get(hint.TemplatePath).Name;
                // Yaw is part of the match because two hints can share one cell and differ only in
                // direction.
                Assert.Contains(placed, o => o.Name == name && o.Transform.Position == hint.Position
                    && Angles.YawIs(o.Transform.EulerAngles.Y, hint.Yaw));
            }
        }
    }

    /// <summary>
    /// Orders by X, then Y, then Z, since Vector3 has no ordering of its own. It compares exactly,
    /// so both lists must be rounded alike before they are sorted.
    /// </summary>
    private sealed class VectorOrder : IComparer<Vector3>
    {
        public static readonly VectorOrder Instance = new();

        public int Compare(Vector3 a, Vector3 b) =>
            a.X != b.X ? a.X.CompareTo(b.X) : a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.Z.CompareTo(b.Z);
    }
}
