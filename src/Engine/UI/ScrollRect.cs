using System.Numerics;

namespace Rollway.Engine.UI;

/// <summary>
/// A scroll view: its own rectangle is the viewport, <see cref="Content"/> (usually a child) moves inside it.
/// Dragging and the wheel move the content along the enabled axes, kept so the viewport stays covered
/// (content smaller than the viewport stays at its top left). With <see cref="ClipContent"/> the host draws
/// only inside the viewport and the pointer hits nothing outside it. Normalised positions: vertical 1 shows
/// the top of the content, 0 the bottom; horizontal 0 shows the left edge, 1 the right.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _dragStartPosition;
    private Vector2 _dragStartPoint;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool ClipContent { get; set; } = true;

    /// <summary>Canvas units the content moves per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public bool IsDragging { get; private set; }

    /// <summary>The viewport in canvas units.</summary>
    public Rect Viewport => GetComponent<RectTransform>()?.Rect ?? default;

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(horizontal: true);
        set => SetNormalized(value, horizontal: true);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(horizontal: false);
        set => SetNormalized(value, horizontal: false);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !RectTransform.TryScreenToCanvas(GameObject, eventData.PressPosition, out _dragStartPoint)) return;
        _dragStartPosition = Content.AnchoredPosition;
        IsDragging = true;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !RectTransform.TryScreenToCanvas(GameObject, eventData.Position, out var point)) return;
        // Back to where the drag began, then the whole movement since the press, so clamping loses nothing.
        Content.AnchoredPosition = _dragStartPosition;
        Move(point - _dragStartPoint);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => IsDragging = false;

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (Content == null || eventData.ScrollDelta == 0) return;
        float step = eventData.ScrollDelta * ScrollSensitivity;
        // Wheel up shows what lies above (or, scrolling sideways, to the left).
        if (Vertical) Move(new Vector2(0, -step));
        else if (Horizontal) Move(new Vector2(step, 0));
    }

    /// <summary>Moves the content back within the scrolling limits, after it was placed by its anchored position.</summary>
    public void ClampContent() => Clamp();

    /// <summary>Moves the content by a canvas distance along the enabled axes and clamps it.</summary>
    private void Move(Vector2 canvasDelta)
    {
        if (Content == null) return;
        var delta = new Vector2(Horizontal ? canvasDelta.X : 0, Vertical ? canvasDelta.Y : 0);
        if (delta != Vector2.Zero) Content.MoveInCanvas(delta);
        Clamp();
    }

    private void Clamp()
    {
        if (Content == null) return;
        var view = Viewport;
        var content = Content.Rect;
        var fix = Vector2.Zero;
        if (Horizontal) fix.X = Correction(content.X, content.Width, view.X, view.Width, pinToMax: false);
        if (Vertical) fix.Y = Correction(content.Y, content.Height, view.Y, view.Height, pinToMax: true);
        if (fix != Vector2.Zero) Content.MoveInCanvas(fix);
    }

    /// <summary>The shift that keeps the viewport covered, or pins short content at one end.</summary>
    private static float Correction(float contentMin, float contentLength, float viewMin, float viewLength, bool pinToMax)
    {
        float contentMax = contentMin + contentLength, viewMax = viewMin + viewLength;
        if (contentLength <= viewLength) return pinToMax ? viewMax - contentMax : viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private float GetNormalized(bool horizontal)
    {
        if (Content == null) return horizontal ? 0f : 1f;
        var view = Viewport;
        var content = Content.Rect;
        float range = horizontal ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0) return horizontal ? 0f : 1f;
        float offset = horizontal ? view.X - content.X : view.Y - content.Y;
        return offset / range;
    }

    private void SetNormalized(float value, bool horizontal)
    {
        if (Content == null) return;
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a scroll position takes finite numbers");
        value = Math.Clamp(value, 0f, 1f);
        var view = Viewport;
        var content = Content.Rect;
        float range = horizontal ? content.Width - view.Width : content.Height - view.Height;
        if (range > 0)
        {
            // The content's left (bottom) edge sits value * range before the viewport's.
            float targetMin = (horizontal ? view.X : view.Y) - value * range;
            float shift = targetMin - (horizontal ? content.X : content.Y);
            Content.MoveInCanvas(horizontal ? new Vector2(shift, 0) : new Vector2(0, shift));
        }
        Clamp();
    }
}
