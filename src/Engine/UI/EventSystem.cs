using System.Numerics;

namespace Rollway.Engine.UI;

/// <summary>
/// Turns the pointer into interface events each frame, before the components' frame steps. The top-most
/// raycast target under the pointer is hit (see <see cref="UiDrawOrder"/>); each event goes to the hit object
/// or its nearest ancestor with an enabled handler for it. A click needs the release over the element that
/// took the press and no drag; drags go to the element where the press began until the release.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    public const float DefaultDragThreshold = 5f;

    private readonly World _world;
    private bool _pressing;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastEventPosition;
    private GameObject? _downTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private long _hoverFrame = -1;
    private Vector2 _hoverPosition;
    private GameObject? _hoverTarget;

    public EventSystem(World world, float dragThreshold = DefaultDragThreshold)
    {
        if (!(dragThreshold >= 0) || float.IsInfinity(dragThreshold))
            throw new ArgumentOutOfRangeException(nameof(dragThreshold), dragThreshold, "the drag threshold must be a finite number, zero or more");
        _world = world;
        DragThreshold = dragThreshold;
    }

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; }

    /// <summary>True from a press that began over a raycast target until the frame after its release.</summary>
    public bool PressBeganOverUI { get; private set; }

    /// <summary>
    /// Whether <paramref name="obj"/> takes the click of the press held now and the pointer is still over it: a button
    /// drawn pressed. A press that moved into a drag presses nothing.
    /// </summary>
    public bool IsPressed(GameObject obj) => _pressing && !_dragging && _clickTarget == obj && ClickTargetUnderPointer() == obj;

    /// <summary>Whether <paramref name="obj"/> would take a click under the pointer while no press is held: a button drawn hovered.</summary>
    public bool IsHovered(GameObject obj) => !_pressing && ClickTargetUnderPointer() == obj;

    /// <summary>Whether the pointer is over a raycast target now.</summary>
    public bool IsPointerOverUI() => HitTest(_world.Input.PointerPosition) != null;

    /// <summary>The top-most raycast target's object under a screen point, or none.</summary>
    public GameObject? HitTest(Vector2 screenPoint)
    {
        var order = _world.UiDrawOrder.Elements;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var rt = order[i];
            if (!IsRaycastTarget(rt.GameObject)) continue;
            var canvas = rt.Canvas;
            if (canvas == null) continue;
            var point = canvas.ScreenToCanvas(screenPoint);
            if (rt.Rect.Contains(point) && !IsClippedAway(rt.GameObject, point)) return rt.GameObject;
        }
        return null;
    }

    public void BeforeUpdate(World world)
    {
        if (world != _world) throw new InvalidOperationException("this event system belongs to another world");
        var input = world.Input;
        var position = input.PointerPosition;
        if (input.PrimaryDown) BeginPress(position);
        else if (input.PrimaryHeld) { if (_pressing) MovePress(position); }
        else if (input.PrimaryUp) { if (_pressing) EndPress(position); }
        else PressBeganOverUI = false;

        if (input.Wheel != 0) Scroll(position, input.Wheel);
    }

    public void EndOfFrame(World world) { }

    private void BeginPress(Vector2 position)
    {
        _pressing = true;
        _dragging = false;
        _pressPosition = position;
        _lastEventPosition = position;
        var hit = HitTest(position);
        PressBeganOverUI = hit != null;
        _downTarget = FindHandler<IPointerDownHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindDragHandler(hit);
        Send<IPointerDownHandler>(_downTarget, h => h.OnPointerDown(Data(position, Vector2.Zero)));
    }

    private void MovePress(Vector2 position)
    {
        var delta = position - _lastEventPosition;
        if (!_dragging)
        {
            if (_dragTarget == null || Vector2.Distance(position, _pressPosition) <= DragThreshold) return;
            _dragging = true;
            _lastEventPosition = position;
            var start = Data(position, delta);
            Send<IBeginDragHandler>(_dragTarget, h => h.OnBeginDrag(start));
            Send<IDragHandler>(_dragTarget, h => h.OnDrag(start));
            return;
        }
        if (delta == Vector2.Zero) return;
        _lastEventPosition = position;
        var data = Data(position, delta);
        Send<IDragHandler>(_dragTarget, h => h.OnDrag(data));
    }

    private void EndPress(Vector2 position)
    {
        // The release frame may carry movement too: it counts before the release.
        MovePress(position);
        var data = Data(position, Vector2.Zero);
        var down = _downTarget;
        var click = _clickTarget;
        var drag = _dragTarget;
        bool dragged = _dragging;
        _pressing = false;
        _dragging = false;
        _downTarget = _clickTarget = _dragTarget = null;

        Send<IPointerUpHandler>(down, h => h.OnPointerUp(data));
        if (dragged)
        {
            Send<IEndDragHandler>(drag, h => h.OnEndDrag(data));
            return;
        }
        if (click != null && FindHandler<IPointerClickHandler>(HitTest(position)) == click)
            Send<IPointerClickHandler>(click, h => h.OnPointerClick(data));
    }

    private void Scroll(Vector2 position, float wheel)
    {
        var target = FindHandler<IScrollHandler>(HitTest(position));
        var data = new PointerEventData(position, Vector2.Zero, _pressing ? _pressPosition : position, wheel);
        Send<IScrollHandler>(target, h => h.OnScroll(data));
    }

    private PointerEventData Data(Vector2 position, Vector2 delta) => new(position, delta, _pressPosition);

    // Asked for every button the host draws: the hit test runs once a frame and pointer position, when first asked.
    private GameObject? ClickTargetUnderPointer()
    {
        var position = _world.Input.PointerPosition;
        long frame = _world.Time.FrameCount;
        if (frame != _hoverFrame || position != _hoverPosition)
        {
            _hoverFrame = frame;
            _hoverPosition = position;
            _hoverTarget = FindHandler<IPointerClickHandler>(HitTest(position));
        }
        return _hoverTarget;
    }

    private static bool IsRaycastTarget(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>True when a clipping scroll view above the object does not contain the point.</summary>
    private static bool IsClippedAway(GameObject obj, Vector2 canvasPoint)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            var scroll = t.GameObject.GetComponent<ScrollRect>();
            if (scroll != null && scroll.ClipContent && scroll.IsActiveAndEnabled && !scroll.Viewport.Contains(canvasPoint))
                return true;
        }
        return false;
    }

    private static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static GameObject? FindDragHandler(GameObject? from)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            var obj = t.GameObject;
            if (HasHandler<IBeginDragHandler>(obj) || HasHandler<IDragHandler>(obj) || HasHandler<IEndDragHandler>(obj)) return obj;
        }
        return null;
    }

    private static bool HasHandler<T>(GameObject obj) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// Calls every enabled handler of type T on the object; those switched off meanwhile are skipped. A handler that
    /// throws is reported as a failing hook and the others still get the event.
    /// </summary>
    private void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target == null || !target.IsAlive) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                _world.ReportHookFailure(c, typeof(T).Name, e);
            }
        }
    }
}
