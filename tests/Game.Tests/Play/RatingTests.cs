/*
 * Checks how the mana left and the stars gathered become the rating and the four star images. Cost
 * changes the meter and rates the attempt at once, writing star_num on Main and colouring the star
 * images white or black. The fourth image belongs to get_star, which counts gathered stars against
 * the level's maximum.
 */
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class RatingTests
{
    // The test level: 20 mana, a rating of 2 from 10 left, 3 from 15 left.
    [Theory]
    [InlineData(15, 3, true, true)]
    [InlineData(14, 2, true, false)]
    [InlineData(10, 2, true, false)]
    [InlineData(9, 1, false, false)]
    public void The_mana_left_rates_the_attempt(int manaLeft, int rating, bool star2White, bool star3White)
    {
        var play = PlayTestBoot.Level();

        // Spending the difference from 20 leaves exactly manaLeft, so each threshold is tried on
        // it and one below: 15 and 14, 10 and 9.
        play.Mana.Cost(20 - manaLeft);

        Assert.Equal(manaLeft, play.Mana.mp);
        Assert.Equal(rating, play.Main.star_num);
        Assert.Equal(star2White ? Color.White : Color.Black, ImageColor(play.Control.star_point2));
        Assert.Equal(star3White ? Color.White : Color.Black, ImageColor(play.Control.star_point3));
        Assert.Equal(Color.White, ImageColor(play.Control.star_point1));
    }

    [Fact]
    public void A_refund_back_above_the_top_threshold_whitens_the_stars_again()
    {
        var play = PlayTestBoot.Level();
        play.Mana.Cost(15);
        Assert.Equal(1, play.Main.star_num);

        // 5 left plus 12 makes 17, past the 15 that earns three stars.
        play.Mana.Cost(-12);

        Assert.Equal(17, play.Mana.mp);
        Assert.Equal(3, play.Main.star_num);
        Assert.Equal(Color.White, ImageColor(play.Control.star_point2));
        Assert.Equal(Color.White, ImageColor(play.Control.star_point3));
    }

    [Fact]
    public void Overspending_empties_the_meter_and_rates_one()
    {
        var play = PlayTestBoot.Level();
        play.Mana.Cost(17);

        // Only 3 are left, so a cost of 5 must stop at 0 and not go to -2.
        play.Mana.Cost(5);

        Assert.Equal(0, play.Mana.mp);
        Assert.Equal(0f, play.Mana.Value);
        Assert.Equal(1, play.Main.star_num);
    }

    [Fact]
    public void Refilling_mana_keeps_the_rating_until_the_next_change()
    {
        var play = PlayTestBoot.Level();
        play.Mana.Cost(15);

        // reset_mp fills the meter without rating; even a cost of 0 rates again, which lifts the
        // stale 1 to 3.
        play.Mana.reset_mp();

        Assert.Equal(20, play.Mana.mp);
        Assert.Equal(1, play.Main.star_num);
        play.Mana.Cost(0);
        Assert.Equal(3, play.Main.star_num);
    }

    [Fact]
    public void The_last_star_lights_the_fourth_image_and_each_plays_the_star_sound()
    {
        var level = new TestLevel();
        // Joins the one star the test level already has, so the second get_star is the last.
        level.Stars.Add(new System.Numerics.Vector3(1, 1, 0));
        var play = PlayTestBoot.Level(level);
        Assert.Equal(Color.Black, ImageColor(play.Control.star_point4));

        play.Control.get_star();
        Assert.Equal(Color.Black, ImageColor(play.Control.star_point4));
        play.Control.get_star();

        Assert.Equal(Color.White, ImageColor(play.Control.star_point4));
        Assert.Equal(2, play.Control.star_point);
        Assert.Equal(2, play.Played.Count(c => c == "star"));
    }

    [Fact]
    public void A_level_without_stars_never_lights_the_fourth_image()
    {
        var play = PlayTestBoot.Level(new TestLevel { Stars = new() });
        // One gathered star against a maximum of zero must not pass for a full set.
        play.Stage.max_star_point = 0;

        play.Control.get_star();

        Assert.Equal(Color.Black, ImageColor(play.Control.star_point4));
    }

    private static Color ImageColor(GameObject obj) => obj.GetComponent<Image>()!.Color;
}
