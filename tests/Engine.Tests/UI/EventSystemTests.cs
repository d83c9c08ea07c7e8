/*
 * Checks how a screen point is resolved to an element and how press, move and release become down,
 * drag, up and click events. Tests build overlapping elements with UiFixture, send input through
 * its Host, then read either the button names in Clicks or the sequence kept by a PointerLog. The
 * default screen maps one canvas unit to one pixel, so canvas positions are passed directly as
 * screen points. Events climb from the element hit to a parent that handles them, but do not fall
 * through to a sibling beneath.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

public class EventSystemTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void The_later_sibling_is_on_top_and_takes_the_click()
    {
        _ui.Button("under", new Vector2(360, 640), new Vector2(200, 200));
        var over = _ui.Button("over", new Vector2(400, 640), new Vector2(200, 200));

        // The buttons span 260 to 460 and 300 to 500 across, so x = 380 lies on both and x = 280
        // only on the lower one.
        _ui.Host.Tap(new Vector2(380, 640));
        _ui.Host.Tap(new Vector2(280, 640));
        Assert.Equal(new[] { "over", "under" }, _ui.Clicks);

        // First among its siblings means lowest, so the shared point now belongs to the other
        // button.
        over.Transform.SetSiblingIndex(0);
        _ui.Host.Tap(new Vector2(380, 640));
        Assert.Equal("under", _ui.Clicks[^1]);
    }

    /// <summary>
    /// The higher order wins even when both are negative, as -1 beats -2; on a tie the canvas
    /// created later is on top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "second")]
    [InlineData(1, 0, "first")]
    [InlineData(0, 1, "second")]
    [InlineData(-1, -2, "first")]
    public void Canvases_stack_by_sort_order_then_creation(int firstOrder, int secondOrder, string expected)
    {
        _ui.Canvas.SortOrder = firstOrder;
        _ui.Button("first", new Vector2(360, 640), new Vector2(100, 100));
        var second = _ui.AddCanvas("second-canvas", secondOrder);
        _ui.Button("second", new Vector2(360, 640), new Vector2(100, 100), second.GameObject);

        _ui.Host.Tap(new Vector2(360, 640));
        Assert.Equal(new[] { expected }, _ui.Clicks);
    }

    [Fact]
    public void An_icon_on_a_button_passes_the_click_to_the_button()
    {
        var button = _ui.Button("play", new Vector2(360, 640), new Vector2(200, 100));
        // Child positions count from the parent's bottom left, so (100, 50) is the middle of the
        // 200 x 100 button. The icon takes the hit but has no click handler, so the click climbs
        // to its parent.
        var icon = _ui.Element("icon", new Vector2(100, 50), new Vector2(40, 40), button.GameObject);

        _ui.Host.Click(icon);
        Assert.Equal(new[] { "play" }, _ui.Clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_blocks_what_is_under_it_and_does_nothing()
    {
        // This button fills the canvas, so a click leaking through the disabled hint would show up
        // in Clicks.
        _ui.Button("board-tap", new Vector2(360, 640), new Vector2(720, 1280));
        var hint = _ui.Button("hint", new Vector2(360, 640), new Vector2(100, 100));
        hint.Interactable = false;

        _ui.Host.Click(hint.GameObject);
        Assert.Empty(_ui.Clicks);
        Assert.Equal(hint.DisabledColor, hint.Tint);

        hint.Interactable = true;
        _ui.Host.Click(hint.GameObject);
        Assert.Equal(new[] { "hint" }, _ui.Clicks);
    }

    public enum Hiding { ScaleZero, Inactive, ParentInactive, Destroyed, NotARaycastTarget, ImageDisabled }

    [Theory]
    [InlineData(Hiding.ScaleZero)]
    [InlineData(Hiding.Inactive)]
    [InlineData(Hiding.ParentInactive)]
    [InlineData(Hiding.Destroyed)]
    [InlineData(Hiding.NotARaycastTarget)]
    [InlineData(Hiding.ImageDisabled)]
    public void A_hidden_dialog_is_not_hit_and_what_lies_under_it_is(Hiding hiding)
    {
        var under = _ui.Button("under", new Vector2(360, 640), new Vector2(100, 100));
        // The holder has no image and so takes no hits itself; it exists only to be switched off
        // as a parent.
        var holder = _ui.Element("holder", new Vector2(360, 640), new Vector2(720, 1280), image: false);
        var dialog = _ui.Element("dialog", new Vector2(360, 640), new Vector2(400, 300), holder);
        _ui.Button("ok", new Vector2(200, 150), new Vector2(100, 100), dialog);
        // The dialog's bottom left is (160, 490), which puts the ok button's centre at (360, 640),
        // right over the lower button. Checking this first proves that the later click gets
        // through because of the hiding.
        Assert.Same(dialog.Transform.GetChild(0).GameObject, _ui.Events.HitTest(new Vector2(360, 640)));

        switch (hiding)
        {
            case Hiding.ScaleZero:
                dialog.Transform.LocalScale = Vector3.Zero;
                break;
            case Hiding.Inactive:
                dialog.SetActive(false);
                break;
            case Hiding.ParentInactive:
                holder.SetActive(false);
                break;
            case Hiding.Destroyed:
                _ui.World.Destroy(dialog);
                break;
            // The flag applies to one image and not its children, so the ok button must be cleared
            // too or it would still take the click. The same holds for disabling the image below.
            case Hiding.NotARaycastTarget:
                dialog.GetComponent<Image>()!.RaycastTarget = false;
                dialog.Transform.GetChild(0).GameObject.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case Hiding.ImageDisabled:
                dialog.GetComponent<Image>()!.Enabled = false;
                dialog.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Enabled = false;
                break;
        }

        _ui.Host.Click(under.GameObject);
        Assert.Equal(new[] { "under" }, _ui.Clicks);
    }

    [Fact]
    public void Pointer_over_ui_needs_a_raycast_target_under_the_pointer()
    {
        _ui.Element("panel", new Vector2(360, 100), new Vector2(720, 200));
        // Without an image the label offers only text, and text alone does not count as UI under
        // the pointer.
        var label = _ui.Element("label", new Vector2(360, 1000), new Vector2(400, 100), image: false);
        label.AddComponent<Text>().Content = "Level 12";

        _ui.Host.MovePointer(new Vector2(100, 100));
        Assert.True(_ui.Events.IsPointerOverUI());
        _ui.Host.MovePointer(new Vector2(360, 1000));
        Assert.False(_ui.Events.IsPointerOverUI());
        _ui.Host.MovePointer(new Vector2(360, 640));
        Assert.False(_ui.Events.IsPointerOverUI());
    }

    [Fact]
    public void Drag_events_come_in_order_with_positions_and_a_drag_does_not_click()
    {
        var log = _ui.Element("knob", new Vector2(100, 100), new Vector2(50, 50)).AddComponent<PointerLog>();

        // Each step moves (25, 10), which is already past the drag threshold, so the first step
        // raises both begin and drag. The first drag delta covers the way from the press point,
        // which is why the deltas add up to the full (100, 40).
        _ui.Host.Drag(new Vector2(100, 100), new Vector2(200, 140), steps: 4);

        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "up", "end" }, log.Kinds);
        var begin = log.Events[1].Data;
        RectTransformTests.AssertNear(new Vector2(125, 110), begin.Position);
        Assert.All(log.Events, e => Assert.Equal(new Vector2(100, 100), e.Data.PressPosition));
        RectTransformTests.AssertNear(new Vector2(100, 40), log.SumOfDragDeltas);
        RectTransformTests.AssertNear(new Vector2(200, 140), log.Events[^1].Data.Position);
    }

    [Fact]
    public void A_press_that_began_over_ui_keeps_going_to_that_element_after_leaving_it()
    {
        var log = _ui.Element("knob", new Vector2(100, 100), new Vector2(50, 50)).AddComponent<PointerLog>();
        var other = _ui.Element("other", new Vector2(500, 500), new Vector2(100, 100)).AddComponent<PointerLog>();

        _ui.Host.Press(new Vector2(100, 100));
        Assert.True(_ui.Events.PressBeganOverUI);
        _ui.Host.MovePointer(new Vector2(300, 300));
        Assert.False(_ui.Events.IsPointerOverUI());
        _ui.Host.MovePointer(new Vector2(500, 500));
        _ui.Host.Release(new Vector2(500, 500));
        // The flag outlives the release, so code running in the same frame can still tell that the
        // press was on UI; the next frame clears it.
        Assert.True(_ui.Events.PressBeganOverUI);

        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up", "end" }, log.Kinds);
        RectTransformTests.AssertNear(new Vector2(500, 500), log.Events[3].Data.Position);
        Assert.Empty(other.Events);

        _ui.Host.Frame();
        Assert.False(_ui.Events.PressBeganOverUI);
        // This drag starts on empty canvas and ends on the knob, which must receive nothing: its
        // log stays at six events.
        _ui.Host.Drag(new Vector2(300, 300), new Vector2(100, 100));
        Assert.False(_ui.Events.PressBeganOverUI);
        Assert.Equal(6, log.Events.Count);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_element_that_took_the_press()
    {
        _ui.Button("left", new Vector2(200, 640), new Vector2(100, 100));
        _ui.Button("right", new Vector2(500, 640), new Vector2(100, 100));

        _ui.Host.Press(new Vector2(200, 640));
        _ui.Host.Release(new Vector2(500, 640));
        _ui.Host.Press(new Vector2(200, 640));
        // The first release is over another button and this one over empty space; neither counts
        // as a click.
        _ui.Host.Release(new Vector2(360, 640));
        Assert.Empty(_ui.Clicks);

        // Wandering off and back still clicks: a button has nothing to drag.
        _ui.Host.Press(new Vector2(200, 640));
        _ui.Host.MovePointer(new Vector2(360, 640));
        _ui.Host.Release(new Vector2(210, 640));
        Assert.Equal(new[] { "left" }, _ui.Clicks);
    }

    /// <summary>
    /// A distance of exactly 5 is still a click; the drag needs more. Even at 6 the pointer stays
    /// on the knob, which reaches 25 from its centre, so a missing click is due to the drag and not
    /// to leaving the element.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(5f, false)]
    [InlineData(6f, true)]
    public void A_press_on_a_draggable_becomes_a_drag_past_the_threshold(float distance, bool drags)
    {
        var log = _ui.Element("knob", new Vector2(100, 100), new Vector2(50, 50)).AddComponent<PointerLog>();

        _ui.Host.Press(new Vector2(100, 100));
        _ui.Host.MovePointer(new Vector2(100, 100 + distance));
        _ui.Host.Release(new Vector2(100, 100 + distance));

        Assert.Equal(drags, log.Kinds.Contains("begin"));
        Assert.Equal(!drags, log.Kinds.Contains("click"));
    }

    [Fact]
    public void A_handler_switched_off_gets_nothing_and_the_event_goes_to_the_next_handler_up()
    {
        var outer = _ui.Element("outer", new Vector2(360, 640), new Vector2(300, 300)).AddComponent<PointerLog>();
        var inner = _ui.Element("inner", new Vector2(150, 150), new Vector2(100, 100), outer.GameObject).AddComponent<PointerLog>();
        // Only the log component is switched off. The inner image still takes the hit, and the
        // search for a handler then moves on to the parent.
        inner.Enabled = false;

        _ui.Host.Tap(new Vector2(360, 640));
        Assert.Empty(inner.Events);
        Assert.Equal(new[] { "down", "up", "click" }, outer.Kinds);
    }
}
