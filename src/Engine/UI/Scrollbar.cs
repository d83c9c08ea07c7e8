using System.Numerics;

namespace Rollway.Engine.UI;

/// <summary>
/// A track with a handle covering <see cref="Size"/> of it at <see cref="Value"/> (0..1 along <see cref="Direction"/>).
/// While interactable, pressing the track beside the handle brings the handle there and dragging moves it.
/// </summary>
public sealed class Scrollbar : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private float _dragStartValue;
    private Vector2 _dragStartPoint;
    private bool _hasDragStart;

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float Size
    {
        get => _size;
        set => _size = Math.Clamp(Finite(value), 0f, 1f);
    }

    public ScrollAxis Direction { get; set; } = ScrollAxis.Horizontal;
    public bool Interactable { get; set; } = true;
    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Raised with the new value whenever <see cref="Value"/> changes, by code or by the pointer.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (for mirroring what the bar controls).</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    /// <summary>The track: the bar's own rectangle in canvas units.</summary>
    private Rect TrackRect => GetComponent<RectTransform>()?.Rect ?? default;

    /// <summary>The handle's rectangle in canvas units.</summary>
    public Rect HandleRect
    {
        get
        {
            var track = TrackRect;
            if (Direction == ScrollAxis.Horizontal)
            {
                float length = track.Width * _size;
                return new Rect(track.X + (track.Width - length) * _value, track.Y, length, track.Height);
            }
            float height = track.Height * _size;
            return new Rect(track.X, track.Y + (track.Height - height) * _value, track.Width, height);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable || !RectTransform.TryScreenToCanvas(GameObject, eventData.PressPosition, out var point)) return;
        var handle = HandleRect;
        float free = FreeLength();
        if (handle.Contains(point) || free <= 0) return;
        var track = TrackRect;
        Value = (Along(point - track.Min) - Along(handle.Size) * 0.5f) / free;
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        _dragStartValue = _value;
        _hasDragStart = RectTransform.TryScreenToCanvas(GameObject, eventData.PressPosition, out _dragStartPoint);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!_hasDragStart || !Interactable || !RectTransform.TryScreenToCanvas(GameObject, eventData.Position, out var point)) return;
        float free = FreeLength();
        if (free <= 0) return;
        Value = _dragStartValue + Along(point - _dragStartPoint) / free;
    }

    private void SetValue(float value, bool notify)
    {
        float clamped = Math.Clamp(Finite(value), 0f, 1f);
        if (clamped == _value) return;
        _value = clamped;
        if (notify) OnValueChanged?.Invoke(clamped);
    }

    /// <summary>How far the handle can travel, in canvas units.</summary>
    private float FreeLength()
    {
        var track = TrackRect;
        return Along(track.Size) * (1f - _size);
    }

    private float Along(Vector2 v) => Direction == ScrollAxis.Horizontal ? v.X : v.Y;

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a scrollbar takes finite numbers");
}
