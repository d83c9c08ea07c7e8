/*
 * Checks three layers of reading level cards. Tests on shipped cards compare single cards, or sums
 * over groups of them, with numbers written here by hand. Tests on the small card in Good change
 * one spot of its text and expect either a certain value or a refusal with a certain cause, mostly
 * through Refused. The last tests cover the book, which takes the level number from the file name,
 * accepts a card without parsing it, and puts the file name in front of the parser's message when
 * the card is read.
 */
using System.Numerics;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Tests.Levels;

/// <summary>
/// The parser against facts written out by hand from the cards, so a parser fault cannot hide behind the
/// board test (which compares the built board with the parsed card), and against malformed cards; the book
/// against card files named amiss.
/// </summary>
public class LevelCardParserTests
{
    /// <summary>
    /// Goes through the book's Read, which throws on a malformed card, so a broken card fails the
    /// test before any value is compared.
    /// </summary>
    private static StageData Card(int level) => ShippedLevels.Book.Read(level);

    [Fact]
    public void Level3_reads_as_written()
    {
        var d = Card(3);
        Assert.Equal(3, d.Number);
        Assert.Equal(new[] { PieceKind.TagDirection }, d.Pieces);
        Assert.Equal(5f, d.CameraSize);
        Assert.True(d.CameraControlOff);
        Assert.Equal(new BlockCell(1, 0, 2), d.Goal);
        // Boxes come in reading order of the grid: rows from the highest z down, and within a row
        // from low x to high. The goal's cell is not among them.
        Assert.Equal(new[]
        {
            new BlockCell(1, 0, 1), new BlockCell(1, 0, 0),
            new BlockCell(-2, 0, -1), new BlockCell(-1, 0, -1), new BlockCell(0, 0, -1), new BlockCell(1, 0, -1),
        }, d.BaseBoxes);
        Assert.Empty(d.GrayBoxes);
        Assert.Equal(new StartTagPlacement(new Vector3(-2f, 0.51f, -1f), 180f), d.StartTag);
        // Stars follow the same reading order, z 0 before z -1, and stand one unit above their
        // block.
        Assert.Equal(new[] { new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, -1f) }, d.Stars);
        Assert.Equal(2, d.StarsToCollect);
        var step = Assert.Single(d.HintSteps);
        // The hint stands at height 0.51 over the box at (1, 0, -1), and its yaw keeps the sign
        // written in the card.
        Assert.Equal(new HintObject("tag_direction_on", new Vector3(1f, 0.51f, -1f), -90f), Assert.Single(step));
        Assert.Empty(d.PreplacedPieces);
        Assert.False(d.GoalCreatedLast);
        Assert.Equal(new LevelValues(10f, 10f, 4, 7, 1, 0, 0f), d.Values);
    }

    [Fact]
    public void Level22_reads_its_quarters_and_both_steps()
    {
        var d = Card(22);
        Assert.Equal(6f, d.CameraSize);
        Assert.False(d.CameraControlOff);
        Assert.Equal(new BlockCell(0, 0, 0), d.Goal);
        Assert.Equal(37, d.BaseBoxes.Count);
        // One gap and one box are checked by cell, because the count of 37 would still hold if a
        // box were read into the wrong place.
        Assert.DoesNotContain(new BlockCell(0, 0, 2), d.BaseBoxes);
        Assert.Contains(new BlockCell(0, 0, -1), d.BaseBoxes);
        Assert.Equal(new[] { new Vector3(-2f, 1f, 2f), new Vector3(2f, 1f, 2f), new Vector3(2f, 1f, -2f) }, d.Stars);
        Assert.Equal(new[] { 5, 5 }, d.HintSteps.Select(s => s.Count));
        // The last object of the second step, which shows that the step was read through to its
        // end.
        Assert.Equal(new HintObject("tag_direction_on", new Vector3(0f, 0.51f, -1f), -90f), d.HintSteps[1][^1]);
    }

    [Fact]
    public void Levels_1_18_and_27_keep_their_particular_values()
    {
        // The barest card: no pieces and no hints, which must read as empty lists rather than be
        // refused.
        var one = Card(1);
        Assert.Empty(one.Pieces);
        Assert.Empty(one.HintSteps);
        Assert.Equal(0, one.Values.MaxHint);
        Assert.True(one.GoalCreatedLast);

        // -180 must stay as written; turning it into the equivalent 180 would fail here.
        Assert.Equal(-180f, Card(18).HintSteps[1][0].Yaw);

        var d27 = Card(27);
        Assert.Equal(-90f, d27.StartTag.Angle);
        Assert.Equal(8, d27.PreplacedPieces.Count);
        Assert.Equal(new BlockCell(2, 0, 0), d27.Goal);
        Assert.Equal(5, d27.StarsToCollect);
    }

    [Fact]
    public void Levels_23_to_35_hold_the_stated_totals()
    {
        // The second argument of Range is a count: 13 numbers starting at 23 end at 35.
        var cards = Enumerable.Range(23, 13).Select(Card).ToList();
        Assert.Equal(254, cards.Sum(c => c.BaseBoxes.Count));
        Assert.Equal(51, cards.Sum(c => c.Stars.Count));
        Assert.Equal(26, cards.Sum(c => c.HintSteps.Count));
        Assert.Equal(73, cards.Sum(c => c.HintSteps.Sum(s => s.Count)));
        Assert.All(cards, c => Assert.Empty(c.GrayBoxes));
    }

    /// <summary>The totals each group of levels states for its cards: goals, base boxes, gray boxes, stars, hint steps and hint objects by kind.</summary>
    [Theory]
    [InlineData(36, 47, 179, 8, 20, 24, 36, 36, 0, 14)]
    [InlineData(48, 57, 185, 5, 21, 26, 52, 6, 13, 19)]
    [InlineData(58, 65, 199, 7, 19, 24, 80, 29, 18, 15)]
    public void Levels_36_to_65_hold_the_stated_totals(int from, int to, int baseBoxes, int grayBoxes, int stars, int steps,
        int tags, int boxes, int bridges, int lifts)
    {
        // Both ends belong to the group, hence the + 1: 36 to 47 makes 12 cards.
        var cards = Enumerable.Range(from, to - from + 1).Select(Card).ToList();
        Assert.Equal(baseBoxes, cards.Sum(c => c.BaseBoxes.Count));
        Assert.Equal(grayBoxes, cards.Sum(c => c.GrayBoxes.Count));
        Assert.Equal(stars, cards.Sum(c => c.Stars.Count));
        Assert.Equal(steps, cards.Sum(c => c.HintSteps.Count));
        // Counts hint objects over all cards and steps by the kind name the card uses.
        var hints = cards.SelectMany(c => c.HintSteps.SelectMany(s => s)).GroupBy(h => h.Kind).ToDictionary(g => g.Key, g => g.Count());
        // A kind that never occurs has no entry and counts as 0, which the first group needs for
        // its bridges. The order of the kinds must match that of the four expected numbers.
        Assert.Equal(new[] { tags, boxes, bridges, lifts },
            new[] { PieceKind.TagDirection, PieceKind.MoveBox, PieceKind.MoveBridge, PieceKind.MoveUpDown }
                .Select(k => hints.GetValueOrDefault(PieceCatalog.Of(k).HintKind!)));
    }

    [Fact]
    public void Level53_lists_its_pre_placed_supports_tag_and_lift()
    {
        var d = Card(53);
        Assert.True(d.CameraControlOff);
        // Supports are listed before the objects that stand on them.
        Assert.Equal(new[] { "support1", "support2", "object1", "object2" }, d.PreplacedPieces.Select(p => p.Role));
        // The lift comes last, stands on support2 and holds 5 mana.
        Assert.Equal(new PreplacedPiece("object2", PieceCatalog.Of(PieceKind.MoveUpDown).TemplatePath, new Vector3(1f, 1f, -1f), 0f, "support2", 5), d.PreplacedPieces[3]);
        Assert.Equal(new LevelValues(10f, 30f, 4, 7, 1, 0, 0f), d.Values);
    }

    [Fact]
    public void Every_card_in_the_book_parses_under_its_own_level_number()
    {
        // Without this, an empty book would let the loop pass without checking anything.
        Assert.NotEmpty(ShippedLevels.Book.Numbers);
        foreach (var n in ShippedLevels.Book.Numbers)
        {
            // The parser's error serves as the assertion message, so a failure names the card and
            // its fault.
            Assert.True(ShippedLevels.Book.TryRead(n, out var d, out var error), error);
            Assert.Equal(n, d!.Number);
            // Holds the stored name to the form FileNameOf gives; the folder in front of it is
            // left open.
            Assert.EndsWith("/" + LevelCardBook.FileNameOf(n), ShippedLevels.Book.Name(n));
        }
    }

    /// <summary>
    /// A valid card, small enough to alter one spot at a time. Its goal is at x 1, z 1, the three
    /// boxes fill the row z 0, the start tag is over the middle box and the star over the right
    /// one. The header's counts agree with the content. Many tests search for exact pieces of this
    /// text, so a change here has to be carried over to their search strings.
    /// </summary>
    private const string Good = """
        **Level 9 (`Stage9`)**: pieces `TagDirection`; camera 5; start (0, 0.51, 0) angle 180; stars 1; hint steps 1.

        | z \ x | -1 | 0 | 1 |
        |---|---|---|---|
        | 1 | . | . | G |
        | 0 | # | # S | # * |

        - Hint step 1: tag_direction_on (1, 0.51, 0) yaw -90.

        Template values: max_hp 10; max_mp 10; mp_star1 4; mp_star2 7; max_hint 1; hint_mp 1; stage_length 0.
        """;

    [Fact]
    public void A_small_card_reads_and_the_star_height_token_counts()
    {
        // A number after the asterisk is the height of the star, so *2.3 at x 1, z 0 gives (1,
        // 2.3, 0). The block in the same cell is still read as a base box.
        var d = LevelCardParser.Parse(Good.Replace("# * |", "# *2.3 |"));
        Assert.Equal(new[] { new Vector3(1f, 2.3f, 0f) }, d.Stars);
        Assert.Equal(new[] { new BlockCell(-1, 0, 0), new BlockCell(0, 0, 0), new BlockCell(1, 0, 0) }, d.BaseBoxes);
    }

    /// <summary>
    /// Each case breaks one rule and leaves the rest of the card valid, so the cause found belongs
    /// to that change. Renaming row 1 to 2, for example, leaves the rows 2 and 0, which no longer
    /// fall one by one. Moving the start to x -1 puts it over a box whose cell lacks the S.
    /// </summary>
    [Theory]
    [InlineData("stars 1;", "stars 2;", "counts 2 stars")]
    [InlineData("| . | . | G |", "| G | . | G |", "second goal")]
    [InlineData("| . | . | G |", "| . | . | . |", "no goal")]
    [InlineData("| 0 | # | # S", "| 0 | # | #1 #1 S", "holds two blocks")]
    [InlineData("| 0 | # | # S", "| 0 | # | # X", "unknown token")]
    [InlineData("| 1 | . | . | G |", "| 2 | . | . | G |", "fall one by one")]
    [InlineData("angle 180", "angle 180x", "unknown header item")]
    [InlineData("start (0, 0.51, 0)", "start (-1, 0.51, 0)", "not on the grid's S cell")]
    [InlineData("- Hint step 1:", "- Hint step 2:", "expected hint step 1")]
    [InlineData("tag_direction_on (1", "tag_sideways_on (1", "unknown hint kind")]
    [InlineData("`TagDirection`", "`TagSideways`", "unknown piece")]
    [InlineData("stage_length 0.", "stage_length 0; speed 3.", "unknown template value")]
    [InlineData("max_hp 10; ", "", "max_hp is missing")]
    [InlineData("| 0 | # | # S | # * |", "| 0 | # | # S |", "the row has 2 cells")]
    public void A_malformed_card_is_refused_with_line_and_cause(string find, string replace, string cause) =>
        Assert.Contains(cause, Refused(Good, find, replace));

    /// <summary>The fault the parser gives for <paramref name="card"/> with <paramref name="find"/> replaced.</summary>
    private static string Refused(string card, string find, string replace)
    {
        var text = card.Replace(find, replace);
        // Guards the test itself: if the search text no longer occurs in the card, nothing would
        // be replaced and the case would test the valid card.
        Assert.NotEqual(card, text);
        Assert.False(LevelCardParser.TryParse(text, out var data, out var error));
        // A refusal must hand back no data at all, not a partly read card.
        Assert.Null(data);
        return error;
    }

    [Fact]
    public void A_card_without_its_values_line_is_refused()
    {
        // Removes the whole line instead of a value in it, which is a different fault from a
        // single missing value such as max_hp.
        var text = string.Join('\n', Good.Split('\n').Where(l => !l.StartsWith("Template values")));
        Assert.False(LevelCardParser.TryParse(text, out _, out var error));
        Assert.Contains("no template values line", error);
    }

    /// <summary>
    /// The colon announces the list that follows; the same sentence ending in a full stop is
    /// refused because the pieces must be listed.
    /// </summary>
    private const string Heading = "The level template holds pre-placed pieces:";

    /// <summary>
    /// A chain of three: a base box on nothing, a box on top of it and a tag on that box. Each line
    /// names as its support a role from an earlier line.
    /// </summary>
    private const string Pieces = """
        - support1: base_box (-1, 0, 1) yaw 0; mana 0.
        - del_object: move_box (-1, 1, 1) yaw 0; on support1; mana 9.
        - object1: tag_direction (0, 1.51, 1) yaw 180; on del_object; mana 3.
        """;

    /// <summary>
    /// The block goes in before the values line with a blank line after it. The refusal cases below
    /// search for the line breaks around it too.
    /// </summary>
    private static readonly string WithPieces = Good.Replace("Template values", Heading + "\n" + Pieces + "\n\nTemplate values");

    [Fact]
    public void Pre_placed_pieces_read_in_laying_order_with_their_supports()
    {
        var d = LevelCardParser.Parse(WithPieces);
        // The short piece names become template paths: base_box lies under Objects, the other two
        // under Pieces. The base box has no support and no mana, which reads as null and 0.
        Assert.Equal(new[]
        {
            new PreplacedPiece("support1", "Objects/base_box", new Vector3(-1f, 0f, 1f), 0f, null, 0),
            new PreplacedPiece("del_object", "Pieces/move_box", new Vector3(-1f, 1f, 1f), 0f, "support1", 9),
            new PreplacedPiece("object1", "Pieces/tag_direction", new Vector3(0f, 1.51f, 1f), 180f, "del_object", 3),
        }, d.PreplacedPieces);
        Assert.False(d.GoalCreatedLast);
        // The flag is set by a sentence of its own; without that sentence it is false, even when
        // pieces are pre-placed.
        Assert.True(LevelCardParser.Parse(Good.Replace("Template values", "The goal block is laid last.\nTemplate values")).GoalCreatedLast);
    }

    /// <summary>
    /// Covers the heading and its list, which need each other, and the rules between lines. Putting
    /// del_object on object1 is refused because object1 comes after it. Renaming object1 to
    /// support1 uses a role twice. A base box may have neither mana nor a support, and the last
    /// case gives it both.
    /// </summary>
    [Theory]
    [InlineData(Heading, "The level template holds pre-placed pieces.", "must be listed")]
    [InlineData(Pieces, "", "no pre-placed piece follows")]
    [InlineData(Heading + "\n", "", "stands only in the list")]
    [InlineData("\nTemplate values", "\n" + Heading + "\n" + Pieces + "\nTemplate values", "lists its pre-placed pieces twice")]
    [InlineData("on support1", "on object1", "support object1 is not a pre-placed piece laid before del_object")]
    [InlineData("- object1:", "- support1:", "support1 is named twice")]
    [InlineData("tag_direction (0", "tag_sideways (0", "unknown piece \"tag_sideways\"")]
    [InlineData("; mana 3.", ".", "expected - role: piece")]
    [InlineData("yaw 0; mana 0.", "yaw 0; mana 2.", "support1 is a base box: it stands on nothing and holds no mana")]
    [InlineData("move_box (-1, 1, 1) yaw 0; on support1", "base_box (-1, 1, 1) yaw 0; on support1", "del_object is a base box")]
    public void A_malformed_pre_placed_list_is_refused_with_line_and_cause(string find, string replace, string cause)
    {
        var error = Refused(WithPieces, find, replace);
        // These faults belong to a certain line, so the message must open with its position.
        Assert.StartsWith("line ", error);
        Assert.Contains(cause, error);
    }

    /// <summary>
    /// A null cause marks the case that must be accepted. The third case contains a line break, so
    /// that it puts two overlay lines into the card, each with a valid name.
    /// </summary>
    [Theory]
    [InlineData("TutorialStage3", null)]
    [InlineData("TutorialStage5", "unknown tutorial overlay \"TutorialStage5\"; the overlays are TutorialStage1, TutorialStage2")]
    [InlineData("TutorialStage3.\nThe level template carries the tutorial overlay TutorialStage4", "the card names a second tutorial overlay")]
    public void The_tutorial_overlay_line_names_one_of_the_seven_overlays(string named, string? cause)
    {
        var text = Good.Replace("Template values", $"The level template carries the tutorial overlay {named}.\nTemplate values");
        if (cause == null)
        {
            Assert.Equal(named, LevelCardParser.Parse(text).TutorialOverlay);
            // A card that says nothing about an overlay reads as null and is not refused.
            Assert.Null(LevelCardParser.Parse(Good).TutorialOverlay);
            return;
        }
        Assert.False(LevelCardParser.TryParse(text, out _, out var error));
        Assert.StartsWith("line ", error);
        Assert.Contains(cause, error);
    }

    [Theory]
    [InlineData("levels/01-35/level-09.card", "| 1 | . | . | G |", "| 1 | . | G |",
        "levels/01-35/level-09.card line 5 (\"| 1 | . | G |\"): ", "the row has 2 cells, the header 3")]
    [InlineData("levels/01-35/level-08.card", "", "",
        "levels/01-35/level-08.card line 1 (\"**Level 9 (`Stage9`)**", "the header is level 9, the file name level 8")]
    [InlineData("levels/01-35/level-09.card", "stars 1;", "stars 2;",
        "levels/01-35/level-09.card: ", "the header counts 2 stars, the card shows 1")]
    public void A_card_in_the_book_is_refused_with_its_file_name(string name, string find, string replace, string start, string end)
    {
        // string.Replace throws on an empty search text, so the case that changes nothing passes
        // the card through as it is. Add must accept these cards, because their faults come to
        // light only on reading.
        var book = new LevelCardBook().Add(name, find.Length == 0 ? Good : Good.Replace(find, replace));
        // The number comes from the file name, so the second case is filed under 8 although its
        // header says 9.
        int level = Assert.Single(book.Numbers);
        Assert.False(book.TryRead(level, out var data, out var error));
        Assert.Null(data);
        Assert.StartsWith(start, error);
        Assert.EndsWith(end, error);
        // Read and TryRead must report a fault in the same words, one as an exception and the
        // other as a value.
        Assert.Equal(error, Assert.Throws<FormatException>(() => book.Read(level)).Message);
    }

    /// <summary>
    /// The names fail on one digit, three digits for a one-digit level, level zero, another
    /// extension, another prefix and a minus sign.
    /// </summary>
    [Theory]
    [InlineData("levels/01-35/level-7.card")]
    [InlineData("levels/01-35/level-007.card")]
    [InlineData("levels/01-35/level-00.card")]
    [InlineData("levels/01-35/level-07.txt")]
    [InlineData("levels/01-35/card-07.card")]
    [InlineData("levels/01-35/level--7.card")]
    public void The_book_refuses_a_card_file_not_named_after_its_level(string name)
    {
        var e = Assert.Throws<ArgumentException>(() => new LevelCardBook().Add(name, Good));
        // The message must repeat the refused name, so that the file can be found among many.
        Assert.Contains(name, e.Message);
    }

    [Fact]
    public void The_book_refuses_a_second_card_for_one_level()
    {
        var book = new LevelCardBook().Add("levels/01-35/level-09.card", Good);
        // The folder differs but the level number is the same, and the number alone decides
        // whether a card is a duplicate.
        var e = Assert.Throws<ArgumentException>(() => book.Add("levels/36-65/level-09.card", Good));
        Assert.Contains("already has the card levels/01-35/level-09.card", e.Message);
        // The refused card must leave the book as it was, with level 9 listed once.
        Assert.Equal(new[] { 9 }, book.Numbers);
    }
}
