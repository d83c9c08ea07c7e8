/*
 * Checks the health and mana meters and the short-lived popup that shows a change. Damaged and
 * Cost take signed amounts, a negative one giving back, and each meter has a Value that is 1 when
 * full beside a whole number for display. Popups are placed from a viewport point on a 720 by 1280
 * canvas, then rise a little each frame until they are removed.
 */
using System.Numerics;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class MeterTests
{
    /// <summary>
    /// Of 10 health, 2.5 shows as 2, 7.5 as 8 and 3.5 as 4. An amount under one point is not
    /// rounded up: 0.9 shows 0 and fails the stage.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, false)]
    [InlineData(0.75f, 8, false)]
    [InlineData(0.35f, 4, false)]
    [InlineData(0.09f, 0, true)]
    public void Health_shows_the_whole_amount_rounded_halves_to_even_and_fails_below_one_point(float value, int shown, bool fails)
    {
        var play = PlayTestBoot.Level(new TestLevel { MaxHp = 10f });
        play.Health.GetComponent<Slider>()!.Value = value;

        // Zero damage takes nothing away but makes the meter work out its number from the value
        // set above.
        play.Health.Damaged(0);

        Assert.Equal(shown, play.Health.hp);
        Assert.Equal(shown.ToString(), play.Health.TextHP.GetComponent<Text>()!.Content);
        Assert.Equal(fails, play.Control.FailStageOn);
    }

    [Fact]
    public void Nine_then_one_damage_of_ten_health_leaves_one_point_then_fails()
    {
        var play = PlayTestBoot.Level(new TestLevel { MaxHp = 10f });

        play.Health.Damaged(9);
        // Exactly one point left is not yet a failure; the stage fails below that.
        Assert.Equal(1, play.Health.hp);
        Assert.False(play.Control.FailStageOn);

        play.Health.Damaged(1);
        Assert.Equal(0, play.Health.hp);
        Assert.Equal(0f, play.Health.Value);
        Assert.True(play.Control.FailStageOn);
    }

    [Fact]
    public void Healing_at_full_health_stays_full_and_is_silent()
    {
        var play = PlayTestBoot.Level(new TestLevel { MaxHp = 10f });

        // Negative damage heals. At full there is nothing to add, so neither sound nor popup
        // comes.
        play.Health.Damaged(-3);

        Assert.Equal(1f, play.Health.Value);
        Assert.Equal(10, play.Health.hp);
        Assert.Empty(play.Played);
        Assert.DoesNotContain(play.World.Objects, o => o.IsAlive && o.GetComponent<CostEffect>() != null);
    }

    [Fact]
    public void Damage_plays_the_damage_sound_and_shows_a_red_popup_at_the_ball()
    {
        var play = PlayTestBoot.Level();
        play.Control.PlayStage();

        play.Health.Damaged(3);

        Assert.Equal(new[] { "damage" }, play.Played);
        var popup = Assert.Single(play.World.Objects.Where(o => o.IsAlive).Select(o => o.GetComponent<CostEffect>()).OfType<CostEffect>());
        var text = popup.text.GetComponent<Text>()!;
        Assert.Equal("-3", text.Content);
        Assert.Equal(CostEffect.HealthColor, text.Color);
        var viewport = Rollway.Engine.Camera.Main(play.World)!.WorldToViewportPoint(play.World.FindWithTag(SceneTags.Ball)!.Transform.Position);
        // The offset is counted from the canvas middle. A ball at viewport (0.5, 0.5) would give x
        // = 360 - 360 = 0 and y = 448 - 192 = 256.
        var expected = new Vector2(viewport.X * 720f - 360f, viewport.Y * 1280f * 0.7f - 0.15f * 1280f);
        Assert.Equal(expected.X, popup.text.GetComponent<RectTransform>()!.AnchoredPosition.X, 3);
        Assert.Equal(expected.Y, popup.text.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
    }

    [Theory]
    // a canvas point the placement rule would put the popup's centre on: the +MP, Hint, Skip, Pause and Play buttons, the middle
    [InlineData(225f, 1052f)]
    [InlineData(85f, 1040f)]
    [InlineData(365f, 1070f)]
    [InlineData(664f, 1224f)]
    [InlineData(650f, 322f)]
    [InlineData(360f, 640f)]
    public void A_popup_and_its_rise_stay_clear_of_every_button_of_the_play_screen(float x, float y)
    {
        var play = PlayTestBoot.Level();
        var popup = play.World.Instantiate(ObjectPaths.Cost, Vector3.Zero, Quaternion.Identity).GetComponent<CostEffect>()!;
        // Inverts the placement rule so that the popup would land on canvas point (x, y): y = 640
        // gives 192 / 896, which the rule turns back into an offset of 0 from the middle.
        var viewport = new Vector2(x / 720f, (y - 448f) / 896f);

        popup.PlaceAtViewport(viewport, new Vector2(720f, 1280f));

        var rect = popup.text.GetComponent<RectTransform>()!;
        // Only the height may be shifted to dodge a button; x stays where the rule put it.
        Assert.Equal(x - 360f, rect.AnchoredPosition.X, 3);
        var buttons = play.World.Objects.Where(o => o.IsAlive && o.ActiveInHierarchy && o.GetComponent<Button>() != null)
            .Select(o => (o.Name, Rect: o.GetComponent<RectTransform>()!.Rect)).ToList();
        play.Frames(59);
        var risen = rect.Rect;
        // Stretches the final rectangle down by 59 rises, so it covers the popup's whole path and
        // not just its end.
        var swept = Rect.FromCorners(risen.Min - new Vector2(0, 59 * CostEffect.RisePerFrame), risen.Max);
        Assert.All(buttons, b => Assert.False(b.Rect.Overlaps(swept), $"the popup runs over {b.Name}"));
        if (y == 640f) Assert.Equal(viewport.Y * 1280f * 0.7f - 0.15f * 1280f + 59 * CostEffect.RisePerFrame, rect.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_popup_rises_about_twelve_canvas_units_in_a_second_then_goes()
    {
        var play = PlayTestBoot.Level();
        play.Health.Damaged(1);
        var popup = play.World.Objects.Select(o => o.GetComponent<CostEffect>()).OfType<CostEffect>().Single();
        var rect = popup.text.GetComponent<RectTransform>()!;
        float start = rect.AnchoredPosition.Y;

        play.Frames(59);
        Assert.True(popup.GameObject.IsAlive);
        // 59 frames at 0.2 units each make 11.8; after three more frames the popup is gone.
        Assert.Equal(11.8f, rect.AnchoredPosition.Y - start, 2);

        play.Frames(3);
        Assert.False(popup.GameObject.IsAlive);
    }

    [Fact]
    public void The_mana_meter_starts_from_its_truncated_amount_and_clamps_refunds_at_full()
    {
        var play = PlayTestBoot.Level(new TestLevel { MaxMp = 12.7f });
        Assert.Equal(12, play.Mana.mp);

        play.Mana.Cost(-5);

        Assert.Equal(1f, play.Mana.Value);
        // The starting amount truncates 12.7 to 12, but a change rounds, so the refund clamped at
        // full shows 13.
        Assert.Equal(13, play.Mana.mp);
    }
}
