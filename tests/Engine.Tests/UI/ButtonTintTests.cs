/*
 * Checks which colour a button shows as the pointer hovers, presses, slides away and releases, and
 * which state wins when several apply. Each test places elements through UiFixture, drives the
 * pointer through its Host and reads Tint straight after each step. The order of steps matters,
 * because a held press changes what later moves mean.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

public class ButtonTintTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void A_button_is_hovered_under_the_pointer_pressed_while_held_on_it_and_normal_again_once_left()
    {
        var play = _ui.Button("play", new Vector2(200, 640), new Vector2(200, 100));
        var menu = _ui.Button("menu", new Vector2(520, 640), new Vector2(200, 100));
        var host = _ui.Host;
        var onPlay = _ui.Screen(200, 640);
        var offBoth = _ui.Screen(360, 200);

        host.MovePointer(offBoth);
        Assert.Equal((play.NormalColor, menu.NormalColor), (play.Tint, menu.Tint));
        host.MovePointer(onPlay);
        Assert.Equal((play.HighlightedColor, menu.NormalColor), (play.Tint, menu.Tint));
        host.Press(onPlay);
        Assert.Equal(play.PressedColor, play.Tint);

        // Held and slid onto the other button: neither is pressed nor hovered; back on it, pressed again.
        host.MovePointer(_ui.Screen(520, 640));
        Assert.Equal((play.NormalColor, menu.NormalColor), (play.Tint, menu.Tint));
        host.MovePointer(onPlay);
        Assert.Equal(play.PressedColor, play.Tint);

        host.Release(onPlay);
        Assert.Equal(new[] { "play" }, _ui.Clicks);
        Assert.Equal(play.HighlightedColor, play.Tint);
        host.MovePointer(offBoth);
        Assert.Equal(play.NormalColor, play.Tint);
    }

    [Fact]
    public void A_covered_or_disabled_button_shows_no_hover_or_press_and_a_held_look_shows_pressed()
    {
        var under = _ui.Button("under", new Vector2(360, 640), new Vector2(300, 300));
        // Created later, the cover lies above the button's centre and takes the press at (360,
        // 640), though it has no handler of its own.
        _ui.Element("cover", new Vector2(360, 640), new Vector2(100, 100));
        var disabled = _ui.Button("disabled", new Vector2(360, 200), new Vector2(200, 100));
        disabled.Interactable = false;

        _ui.Host.Press(_ui.Screen(360, 640));
        Assert.Equal(under.NormalColor, under.Tint);
        _ui.Host.Release(_ui.Screen(360, 640));
        _ui.Host.Press(_ui.Screen(360, 200));
        Assert.Equal(disabled.DisabledColor, disabled.Tint);
        _ui.Host.Release(_ui.Screen(360, 200));

        // The held look needs no pointer, but the disabled colour takes precedence over it.
        under.HoldPressedLook = true;
        Assert.Equal(under.PressedColor, under.Tint);
        disabled.HoldPressedLook = true;
        Assert.Equal(disabled.DisabledColor, disabled.Tint);
        Assert.Empty(_ui.Clicks);
    }

    [Fact]
    public void A_press_that_becomes_a_scroll_drag_leaves_the_button_under_it_unpressed()
    {
        var view = _ui.Element("list", new Vector2(360, 640), new Vector2(400, 400));
        var list = view.AddComponent<ScrollRect>();
        var content = _ui.World.CreateObject("content", view.Transform).AddComponent<RectTransform>();
        // With a centred pivot, 500 below the viewport's top puts the content's top edge at 840,
        // so the row spans 750 to 830 and is visible.
        content.SetAnchored(new Vector2(0.5f, 1f), new Vector2(0, -500), new Vector2(400, 1000));
        list.Content = content;
        var row = _ui.Button("row", new Vector2(200, 950), new Vector2(400, 80), content.GameObject);
        var start = _ui.Host.ScreenPointOf(row.GameObject);

        _ui.Host.Press(start);
        Assert.Equal(row.PressedColor, row.Tint);
        _ui.Host.MovePointer(start + new Vector2(0, 30));
        // The pointer is at most 31 above the row's centre, within its half height of 40, so it is
        // the drag and not leaving the row that ends the pressed look.
        _ui.Host.MovePointer(start + new Vector2(0, 31));

        Assert.True(list.IsDragging);
        Assert.NotEqual(row.PressedColor, row.Tint);
    }
}
