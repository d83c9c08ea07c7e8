/*
 * Checks that a scroll list moves its content by dragging, by wheel and by normalised position,
 * and that it keeps the content within its limits and clips hits to its viewport. The constructor
 * builds the list and two rows for each test; the tests then act through the fixture's Host and
 * read the content's AnchoredPosition. Positions go through the fixture's Screen conversion,
 * whereas offsets added to a converted point are in pixels and count double in canvas units.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

/// <summary>
/// A 400 x 400 vertical list in the middle of the canvas (160..560 x 440..840) with 1000 units of content hung
/// from its top, so the content can move up by 600. The screen is half the canvas size: a pixel is two canvas units.
/// </summary>
public class ScrollRectTests
{
    private readonly UiFixture _ui = new(360, 640);
    private readonly ScrollRect _list;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var view = _ui.Element("list", new Vector2(360, 640), new Vector2(400, 400));
        // The image is invisible but still takes hits, so the list can be dragged or scrolled
        // between its rows.
        view.GetComponent<Image>()!.Color = Color.Clear;
        _list = view.AddComponent<ScrollRect>();
        _list.Horizontal = false;
        _content = _ui.World.CreateObject("content", view.Transform).AddComponent<RectTransform>();
        // Anchors and pivot both sit on the viewport's top edge, so AnchoredPosition.Y is 0 at the
        // top and grows as the content moves up, to 1000 - 400 = 600 at the end.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 1000);
        _list.Content = _content;
        // Row centres in canvas units: top (360, 790), below the viewport (360, 90).
        _ui.Button("top-row", new Vector2(200, 950), new Vector2(400, 80), _content.GameObject);
        _ui.Button("low-row", new Vector2(200, 250), new Vector2(400, 80), _content.GameObject);
    }

    [Theory]
    [InlineData(200f, 200f)]
    [InlineData(2000f, 600f)]
    [InlineData(-300f, 0f)]
    public void Dragging_scrolls_the_content_within_its_bounds_and_does_not_click(float dragUp, float expectedY)
    {
        var from = new Vector2(360, 790);
        _ui.Host.Drag(_ui.Screen(from.X, from.Y), _ui.Screen(from.X, from.Y + dragUp), steps: 8);

        Assert.Equal(expectedY, _content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, _content.AnchoredPosition.X);
        // The normalised value runs the other way: 1 at the top, 0 at the end, and about 0.667
        // after 200 units.
        Assert.Equal(1f - expectedY / 600f, _list.VerticalNormalizedPosition, 3);
        Assert.Empty(_ui.Clicks);
        Assert.False(_list.IsDragging);
    }

    [Fact]
    public void Dragging_past_the_end_and_back_follows_the_finger_from_the_press_and_never_clicks()
    {
        var start = _ui.Screen(360, 790);
        _ui.Host.Press(start);
        _ui.Host.MovePointer(start + new Vector2(0, -50));
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
        // 50 pixels above the press point is 100 units. Had the list added up moves from the
        // clamped position, this 100 pixel move would have given 200.
        _ui.Host.MovePointer(start + new Vector2(0, 50));
        Assert.Equal(100f, _content.AnchoredPosition.Y, 3);
        _ui.Host.MovePointer(start);
        // The release is on the row that was pressed, yet the earlier drag rules out a click.
        _ui.Host.Release(start);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
        Assert.Empty(_ui.Clicks);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_only()
    {
        _ui.Host.MovePointer(_ui.Screen(360, 600));
        _ui.Host.Wheel(-1);
        Assert.Equal(_list.ScrollSensitivity, _content.AnchoredPosition.Y, 3);
        // Three notches back exceed the one notch scrolled, so the content stops at its limit.
        _ui.Host.Wheel(3);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);

        _ui.Host.MovePointer(_ui.Screen(360, 1000));
        // The pointer is now above the viewport, whose top is at 840. A downward notch is used
        // because the content has room to move that way, so a wrongly delivered one would show.
        _ui.Host.Wheel(-1);
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Content_outside_the_viewport_takes_no_hits_until_scrolled_in()
    {
        _ui.Host.Tap(_ui.Screen(360, 90));
        Assert.Empty(_ui.Clicks);
        Assert.False(_ui.Events.IsPointerOverUI());

        // A third from the bottom means 600 * (1 - 1/3) = 400 units up, which lifts the low row
        // from 90 to 490, inside the viewport.
        _list.VerticalNormalizedPosition = 1f / 3f;
        Assert.Equal(400f, _content.AnchoredPosition.Y, 3);
        _ui.Host.Tap(_ui.Screen(360, 490));
        Assert.Equal(new[] { "low-row" }, _ui.Clicks);
    }

    [Theory]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    [InlineData(1f, 0f)]
    [InlineData(-3f, 600f)]
    [InlineData(7f, 0f)]
    public void The_normalised_position_runs_from_the_bottom_end_to_the_top(float normalized, float expectedY)
    {
        _list.VerticalNormalizedPosition = normalized;
        Assert.Equal(expectedY, _content.AnchoredPosition.Y, 3);
        Assert.Equal(Math.Clamp(normalized, 0f, 1f), _list.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(2500f, 600f)]
    [InlineData(-80f, 0f)]
    [InlineData(250f, 250f)]
    public void Content_placed_by_its_position_is_brought_back_within_the_limits(float placed, float expectedY)
    {
        _content.AnchoredPosition = new Vector2(0, placed);
        // The position was set on the content directly, so it is this call that applies the
        // limits.
        _list.ClampContent();
        Assert.Equal(expectedY, _content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_the_top()
    {
        // 300 units in a 400 unit viewport leave nothing to scroll; the normalised position must
        // then read 1 and not come from a division by zero.
        _content.SizeDelta = new Vector2(0, 300);
        _ui.Host.Drag(_ui.Screen(360, 790), _ui.Screen(360, 600));
        Assert.Equal(0f, _content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, _list.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_scaled_list_scrolls_its_content_by_the_finger_distance_on_screen()
    {
        _list.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Scaled about its centre the viewport is 200 high (540..740); content moves 2 layout units per canvas unit.
        var topRow = _content.Transform.GetChild(0).GameObject;
        var before = _ui.Host.ScreenPointOf(topRow);
        // 50 canvas units are 25 pixels on this screen but 100 units inside the half-size list.
        _ui.Host.Drag(_ui.Screen(360, 600), _ui.Screen(360, 650), steps: 5);
        Assert.Equal(100f, _content.AnchoredPosition.Y, 3);
        // Subtracting the converted origin leaves a pure offset, so the row must have moved
        // exactly as far on screen as the finger.
        RectTransformTests.AssertNear(before + _ui.Screen(0, 50) - _ui.Screen(0, 0), _ui.Host.ScreenPointOf(topRow));
    }
}
