/*
 * Checks the geometry of UI rectangles: how anchors, pivot, position, size and scale place an
 * element in its parent, and how the canvas maps to the screen. Expected values are in canvas
 * units, with the origin at the bottom left and y pointing up. Rectangles are read directly after
 * a property is set, with no layout call between. The two assertion helpers at the end are shared
 * with other UI tests.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

public class RectTransformTests
{
    private readonly UiFixture _ui = new();

    [Theory]
    // anchorMin, anchorMax, pivot, position, size => rect on the 720 x 1280 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 310f, 615f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 610f, 1210f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 50f, 360f, 590f, 100f, 50f)]
    // a top bar: stretched across, 100 high, 20 in from each side, pivot on its top edge
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, -40f, 100f, 20f, 1180f, 680f, 100f)]
    // stretched both ways: the size adds to the span, the position moves the pivot
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 30f, 0f, -20f, -40f, 40f, 20f, 700f, 1240f)]
    public void Anchors_pivot_position_and_size_place_the_rect_in_the_parent(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        // The size is the anchor span plus SizeDelta, and the pivot lies at its own fraction of
        // that span plus AnchoredPosition. In the last case the width is 720 - 20 = 700 and the
        // pivot is at 360 + 30 = 390, so the left edge is 390 - 350 = 40.
        var rt = _ui.World.CreateObject("e", _ui.Canvas.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(aMinX, aMinY);
        rt.AnchorMax = new Vector2(aMaxX, aMaxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        AssertRect(new Rect(x, y, w, h), rt.Rect);
    }

    [Fact]
    public void A_child_lays_out_in_its_parent_and_follows_it()
    {
        var panel = _ui.Element("panel", new Vector2(360, 640), new Vector2(400, 200)).GetComponent<RectTransform>()!;
        var corner = _ui.World.CreateObject("corner", panel.Transform).AddComponent<RectTransform>();
        corner.SetAnchored(new Vector2(1, 1), new Vector2(-5, -5), new Vector2(40, 40));
        // Changing the pivot keeps the anchored position and moves the rect. The panel's top right
        // is (560, 740), so the corner's own top right lands on (555, 735) and its bottom left on
        // (515, 695).
        corner.Pivot = new Vector2(1, 1);
        var fill = _ui.World.CreateObject("fill", panel.Transform).AddComponent<RectTransform>();
        // The arguments are insets from the panel's edges: the width is 400 - 10 - 30 = 360 and
        // the height 200 - 20 - 40 = 140.
        fill.SetStretch(left: 10, bottom: 20, right: 30, top: 40);

        AssertRect(new Rect(515, 695, 40, 40), corner.Rect);
        AssertRect(new Rect(170, 560, 360, 140), fill.Rect);

        panel.AnchoredPosition += new Vector2(100, -100);
        AssertRect(new Rect(615, 595, 40, 40), corner.Rect);
        AssertRect(new Rect(270, 460, 360, 140), fill.Rect);
    }

    [Theory]
    // A 200 x 100 panel centred on the canvas (pivot centre) holds a 100 x 100 child at its bottom left (pivot bottom left).
    [InlineData(1f, 1f, 260f, 590f, 100f, 100f)]
    [InlineData(0.5f, 1f, 310f, 615f, 50f, 50f)]
    [InlineData(0.5f, 2f, 310f, 615f, 100f, 100f)]
    [InlineData(2f, 0.5f, 160f, 540f, 100f, 100f)]
    [InlineData(0f, 1f, 360f, 640f, 0f, 0f)]
    public void Scales_multiply_down_the_hierarchy_about_each_pivot(float panelScale, float childScale, float x, float y, float w, float h)
    {
        var panel = _ui.Element("panel", new Vector2(360, 640), new Vector2(200, 100));
        var child = _ui.World.CreateObject("child", panel.Transform).AddComponent<RectTransform>();
        child.SetAnchored(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        child.Pivot = Vector2.Zero;
        // Scaling about the centre moves the panel's bottom left, and the child with it. At 0.5
        // the panel is 100 x 50, so its corner goes from (260, 590) to (310, 615); at 0 everything
        // collapses onto (360, 640).
        panel.Transform.LocalScale = new Vector3(panelScale, panelScale, 1);
        child.Transform.LocalScale = new Vector3(childScale, childScale, 1);

        AssertRect(new Rect(x, y, w, h), child.Rect);
        Assert.Equal(panelScale * childScale, child.CumulativeScale.X, 4);
    }

    [Fact]
    public void A_zero_scale_leaves_an_empty_rect_that_contains_not_even_its_pivot()
    {
        var dialog = _ui.Element("dialog", new Vector2(360, 640), new Vector2(400, 300)).GetComponent<RectTransform>()!;
        dialog.Transform.LocalScale = Vector3.Zero;
        Assert.Equal(0f, dialog.Rect.Width);
        Assert.False(dialog.Rect.Contains(new Vector2(360, 640)));
    }

    [Theory]
    // screen size => pixels per canvas unit and where the canvas' bottom left lands
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(360, 640, 0.5f, 0f, 0f)]
    [InlineData(1440, 1280, 1f, 360f, 0f)]
    [InlineData(720, 1600, 1f, 0f, 160f)]
    [InlineData(1080, 1280, 1f, 180f, 0f)]
    public void The_canvas_maps_uniformly_and_centred_onto_the_screen(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The scale is the smaller of width / 720 and height / 1280, and the spare room is split
        // evenly. A 1440 x 1280 screen gives min(2, 1) = 1 and an offset of (1440 - 720) / 2 =
        // 360.
        var ui = new UiFixture(width, height);
        var canvas = ui.Canvas;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        AssertNear(new Vector2(offsetX, offsetY), canvas.CanvasToScreen(Vector2.Zero));
        AssertNear(new Vector2(offsetX + 720 * scale, offsetY + 1280 * scale), canvas.CanvasToScreen(new Vector2(720, 1280)));
        var p = new Vector2(123, 456);
        AssertNear(p, canvas.ScreenToCanvas(canvas.CanvasToScreen(p)));

        var button = ui.Element("button", new Vector2(600, 100), new Vector2(80, 80));
        AssertNear(canvas.CanvasToScreen(new Vector2(600, 100)), ui.Host.ScreenPointOf(button));
        Assert.Same(button, ui.Events.HitTest(ui.Host.ScreenPointOf(button)));
    }

    [Fact]
    public void A_screen_without_area_maps_to_no_canvas_point_and_nothing_is_hit()
    {
        var button = _ui.Element("button", new Vector2(360, 640), new Vector2(720, 1280));
        // A scale of zero cannot be inverted, so the hit test has to return null here instead of
        // dividing by it.
        _ui.World.Screen.Width = 0;
        Assert.Equal(0f, _ui.Canvas.ScaleFactor);
        Assert.Null(_ui.Events.HitTest(Vector2.Zero));
        _ui.World.Screen.Width = 720;
        // At full size the screen origin is the button's bottom left corner, so this also shows
        // that a rect includes its lower edges.
        Assert.Same(button, _ui.Events.HitTest(Vector2.Zero));
    }

    /// <summary>
    /// The tolerance is absolute and applies to each component. A NaN fails the check, since
    /// comparisons with it are false.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual, float tol = 1e-3f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tol && MathF.Abs(expected.Y - actual.Y) < tol
            && MathF.Abs(expected.Width - actual.Width) < tol && MathF.Abs(expected.Height - actual.Height) < tol,
            $"expected {expected}, got {actual}");

    internal static void AssertNear(Vector2 expected, Vector2 actual, float tol = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}
