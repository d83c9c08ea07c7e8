/*
 * Checks how a scrollbar turns pointer input and assignments into a value from 0 to 1, and when it
 * tells its listeners. Each test builds a bar, picks canvas points along its track, converts them
 * to screen points through the fixture and sends them to the headless host. It then compares the
 * value and the shared log of raised changes.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

/// <summary>A 400-unit track along its direction with a quarter-length handle: the handle travels 300 units.</summary>
public class ScrollbarTests
{
    private readonly UiFixture _ui = new(360, 640);
    private readonly List<float> _changes = new();

    private Scrollbar Bar(ScrollAxis direction)
    {
        var size = direction == ScrollAxis.Horizontal ? new Vector2(400, 40) : new Vector2(40, 400);
        var bar = _ui.Element("pan-bar", new Vector2(360, 640), size).AddComponent<Scrollbar>();
        bar.Direction = direction;
        bar.Size = 0.25f;
        // The listener is attached last, so nothing that setting the direction or size does to the
        // value is logged.
        bar.OnValueChanged += _changes.Add;
        return bar;
    }

    /// <summary>A canvas point the given distance along the track from its start, across its middle.</summary>
    private static Vector2 Along(ScrollAxis direction, float distance) =>
        direction == ScrollAxis.Horizontal ? new Vector2(160 + distance, 640) : new Vector2(360, 440 + distance);

    [Theory]
    [InlineData(ScrollAxis.Horizontal, 150f, 0.5f)]
    [InlineData(ScrollAxis.Vertical, 150f, 0.5f)]
    [InlineData(ScrollAxis.Horizontal, 900f, 1f)]
    [InlineData(ScrollAxis.Vertical, -60f, 0f)]
    public void Dragging_the_handle_moves_the_value_by_the_distance_over_the_travel(ScrollAxis direction, float distance, float expected)
    {
        var bar = Bar(direction);
        // At value 0 the 100-unit handle covers 0 to 100, so its centre is at 50. Moving 150 gives
        // 150 / 300 = 0.5, while 900 and -60 end clamped at 1 and 0.
        var handleCentre = Along(direction, 50);
        var from = _ui.Screen(handleCentre.X, handleCentre.Y);
        var target = Along(direction, 50 + distance);
        _ui.Host.Drag(from, _ui.Screen(target.X, target.Y), steps: 6);

        Assert.Equal(expected, bar.Value, 3);
        // A drag may raise changes on its way, so only the last is compared; a value held at 0
        // must raise none.
        if (expected > 0) Assert.Equal(expected, _changes[^1], 3);
        else Assert.Empty(_changes);
    }

    [Fact]
    public void Pressing_the_track_brings_the_handle_centre_under_the_pointer()
    {
        var bar = Bar(ScrollAxis.Horizontal);
        // A handle centred at 200 starts at 150, and 150 / 300 gives 0.5.
        var p = Along(ScrollAxis.Horizontal, 200);
        _ui.Host.Tap(_ui.Screen(p.X, p.Y));
        Assert.Equal(0.5f, bar.Value, 3);
        RectTransformTests.AssertNear(new Vector2(360, 640), bar.HandleRect.Center);
        Assert.Equal(new[] { 0.5f }, _changes);
    }

    [Fact]
    public void A_scrollbar_that_is_not_interactable_ignores_the_pointer()
    {
        var bar = Bar(ScrollAxis.Horizontal);
        bar.Interactable = false;
        var p = Along(ScrollAxis.Horizontal, 300);
        _ui.Host.Tap(_ui.Screen(p.X, p.Y));
        // The drag starts at x 210, the handle's centre at value 0, where an interactable bar
        // would follow it.
        _ui.Host.Drag(_ui.Screen(210, 640), _ui.Screen(500, 640));
        Assert.Equal(0f, bar.Value);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Code_sets_the_value_clamped_and_can_leave_the_listeners_out()
    {
        var bar = Bar(ScrollAxis.Horizontal);
        bar.SetValueWithoutNotify(0.3f);
        // Assigning the value the bar already holds raises nothing.
        bar.Value = 0.3f;
        Assert.Empty(_changes);
        bar.Value = 4f;
        Assert.Equal(1f, bar.Value);
        Assert.Equal(new[] { 1f }, _changes);
        Assert.Throws<ArgumentOutOfRangeException>(() => bar.Value = float.NaN);
    }
}
