using System.Numerics;

namespace Rollway.Engine.UI;

/// <summary>
/// Placement of an interface element inside its parent's rectangle (the canvas for a top element).
/// The anchors are fractions of the parent's rectangle; <see cref="AnchoredPosition"/> places the pivot
/// relative to the anchors' reference point and <see cref="SizeDelta"/> adds to the anchors' span.
/// The object's <see cref="Transform.LocalScale"/> x and y scale the element and everything below it
/// about its pivot. All figures are canvas units.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The element's rectangle in canvas units, scales applied.</summary>
    public Rect Rect
    {
        get
        {
            var layout = Resolve();
            return Rect.FromCorners(layout.ToCanvas(layout.Local.Min), layout.ToCanvas(layout.Local.Max));
        }
    }

    /// <summary>The element's rectangle in screen pixels (canvas units when there is no canvas).</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            return canvas == null ? Rect : canvas.CanvasToScreen(Rect);
        }
    }

    /// <summary>The own and the ancestors' x and y scales combined: how much the element's content is scaled.</summary>
    public Vector2 CumulativeScale => Resolve().Scale;

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void SetStretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        var offsetMin = new Vector2(left, bottom);
        var size = new Vector2(-left - right, -bottom - top);
        SizeDelta = size;
        AnchoredPosition = offsetMin + size * Pivot;
    }

    /// <summary>A fixed size with the pivot at <paramref name="position"/> from a point of the parent given as fractions.</summary>
    public void SetAnchored(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>
    /// The canvas point under a screen point for the element on <paramref name="obj"/> (the screen point itself
    /// outside any canvas); false while the screen has no area.
    /// </summary>
    internal static bool TryScreenToCanvas(GameObject obj, Vector2 screen, out Vector2 canvasPoint)
    {
        var canvas = obj.GetComponent<RectTransform>()?.Canvas;
        canvasPoint = canvas?.ScreenToCanvas(screen) ?? screen;
        return float.IsFinite(canvasPoint.X) && float.IsFinite(canvasPoint.Y);
    }

    /// <summary>Moves the element by a distance in canvas units, whatever the ancestors' scales.</summary>
    internal bool MoveInCanvas(Vector2 canvasDelta)
    {
        var parentScale = ParentLayout().Scale;
        if (parentScale.X == 0 || parentScale.Y == 0) return false;
        AnchoredPosition += canvasDelta / parentScale;
        return true;
    }

    private Layout Resolve()
    {
        var canvasHere = GameObject.GetComponent<Canvas>();
        if (canvasHere != null) return new Layout(canvasHere.Rect, Vector2.One, Vector2.Zero);

        var parent = ParentLayout();
        var p = parent.Local;
        var anchorMin = p.Min + p.Size * AnchorMin;
        var anchorMax = p.Min + p.Size * AnchorMax;
        var span = anchorMax - anchorMin;
        var size = span + SizeDelta;
        var pivotPoint = anchorMin + span * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        var local = new Rect(min.X, min.Y, size.X, size.Y);

        // Own scale about the pivot, then the parent's mapping to canvas units.
        var s = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var scale = parent.Scale * s;
        var offset = parent.Scale * pivotPoint * (Vector2.One - s) + parent.Offset;
        return new Layout(local, scale, offset);
    }

    private Layout ParentLayout()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt != null) return rt.Resolve();
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null) return new Layout(canvas.Rect, Vector2.One, Vector2.Zero);
        }
        // Outside any canvas: laid out against an empty rectangle at the origin.
        return new Layout(default, Vector2.One, Vector2.Zero);
    }

    /// <summary>
    /// A rectangle before this element's own scale, in the layout space it shares with its siblings,
    /// and the mapping from that space (own scale included) to canvas units.
    /// </summary>
    private readonly record struct Layout(Rect Local, Vector2 Scale, Vector2 Offset)
    {
        public Vector2 ToCanvas(Vector2 p) => p * Scale + Offset;
    }
}
