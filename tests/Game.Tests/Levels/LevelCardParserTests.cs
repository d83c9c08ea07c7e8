using System.Numerics;
using Rollway.Game.Core.Play;
using Rollway.Game.Levels;

namespace Rollway.Game.Tests.Levels;

/// <summary>
/// The parser against facts written out by hand from the cards, so a parser fault cannot hide behind the
/// board test (which compares the built board with the parsed card), and against malformed cards.
/// </summary>
public class LevelCardParserTests
{
    private static StageData Card(int level) => LevelCardParser.Parse(LevelCardBook.Text(level)!);

    [Fact]
    public void Level3_reads_as_written()
    {
        var d = Card(3);
        Assert.Equal(3, d.number);
        Assert.Equal(new[] { PieceKind.TagDirection }, d.pieces);
        Assert.Equal(5f, d.camera_size);
        Assert.True(d.camera_control_off);
        Assert.Equal(new BlockCell(1, 0, 2), d.goal);
        Assert.Equal(new[]
        {
            new BlockCell(1, 0, 1), new BlockCell(1, 0, 0),
            new BlockCell(-2, 0, -1), new BlockCell(-1, 0, -1), new BlockCell(0, 0, -1), new BlockCell(1, 0, -1),
        }, d.base_boxes);
        Assert.Empty(d.gray_boxes);
        Assert.Equal(new StartTagPlacement(new Vector3(-2f, 0.51f, -1f), 180f), d.start_tag);
        Assert.Equal(new[] { new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, -1f) }, d.stars);
        Assert.Equal(2, d.max_star_point);
        var step = Assert.Single(d.hint_steps);
        Assert.Equal(new HintObject("tag_direction_on", new Vector3(1f, 0.51f, -1f), -90f), Assert.Single(step));
        Assert.False(d.preplaced_pieces);
        Assert.Equal(new LevelValues(10f, 10f, 4, 7, 1, 1, 0f), d.values);
    }

    [Fact]
    public void Level22_reads_its_quarters_and_both_steps()
    {
        var d = Card(22);
        Assert.Equal(6f, d.camera_size);
        Assert.False(d.camera_control_off);
        Assert.Equal(new BlockCell(0, 0, 0), d.goal);
        Assert.Equal(37, d.base_boxes.Count);
        Assert.DoesNotContain(new BlockCell(0, 0, 2), d.base_boxes);
        Assert.Contains(new BlockCell(0, 0, -1), d.base_boxes);
        Assert.Equal(new[] { new Vector3(-2f, 1f, 2f), new Vector3(2f, 1f, 2f), new Vector3(2f, 1f, -2f) }, d.stars);
        Assert.Equal(new[] { 5, 5 }, d.hint_steps.Select(s => s.Count));
        Assert.Equal(new HintObject("tag_direction_on", new Vector3(0f, 0.51f, -1f), -90f), d.hint_steps[1][^1]);
    }

    [Fact]
    public void Levels_1_18_and_27_keep_their_particular_values()
    {
        var one = Card(1);
        Assert.Empty(one.pieces);
        Assert.Empty(one.hint_steps);
        Assert.Equal(0, one.values.max_hint);

        Assert.Equal(-180f, Card(18).hint_steps[1][0].Yaw);

        var d27 = Card(27);
        Assert.Equal(-90f, d27.start_tag.Angle);
        Assert.True(d27.preplaced_pieces);
        Assert.Equal(new BlockCell(2, 0, 0), d27.goal);
        Assert.Equal(5, d27.max_star_point);
    }

    [Fact]
    public void Levels_23_to_35_hold_the_stated_totals()
    {
        var cards = Enumerable.Range(23, 13).Select(Card).ToList();
        Assert.Equal(254, cards.Sum(c => c.base_boxes.Count));
        Assert.Equal(51, cards.Sum(c => c.stars.Count));
        Assert.Equal(26, cards.Sum(c => c.hint_steps.Count));
        Assert.Equal(73, cards.Sum(c => c.hint_steps.Sum(s => s.Count)));
        Assert.All(cards, c => Assert.Empty(c.gray_boxes));
    }

    [Fact]
    public void Every_card_of_levels_1_to_35_parses()
    {
        Assert.Equal(Enumerable.Range(1, 35), LevelCardBook.Numbers);
        foreach (var n in LevelCardBook.Numbers)
        {
            Assert.True(LevelCardParser.TryParse(LevelCardBook.Text(n)!, out var d, out var error), $"level {n}: {error}");
            Assert.Equal(n, d!.number);
        }
    }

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
        var d = LevelCardParser.Parse(Good.Replace("# * |", "# *2.3 |"));
        Assert.Equal(new[] { new Vector3(1f, 2.3f, 0f) }, d.stars);
        Assert.Equal(new[] { new BlockCell(-1, 0, 0), new BlockCell(0, 0, 0), new BlockCell(1, 0, 0) }, d.base_boxes);
    }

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
    public void A_malformed_card_is_refused_with_line_and_cause(string find, string replace, string cause)
    {
        var text = Good.Replace(find, replace);
        Assert.NotEqual(Good, text);
        Assert.False(LevelCardParser.TryParse(text, out var data, out var error));
        Assert.Null(data);
        Assert.Contains(cause, error);
    }

    [Fact]
    public void A_card_without_its_values_line_is_refused()
    {
        var text = string.Join('\n', Good.Split('\n').Where(l => !l.StartsWith("Template values")));
        Assert.False(LevelCardParser.TryParse(text, out _, out var error));
        Assert.Contains("no template values line", error);
    }
}
