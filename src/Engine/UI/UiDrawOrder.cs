namespace Rollway.Engine.UI;

/// <summary>
/// The order a world's interface elements are drawn in, back to front: canvases by <see cref="Canvas.SortOrder"/>
/// (ties in creation order), each depth first with later siblings over earlier ones. Hit testing walks it
/// the other way, so what is drawn on top takes the pointer.
/// <para>
/// The order is kept between frames and worked out again only after the hierarchy changed: an object made or
/// destroyed, re-parented, switched on or off, moved among its siblings, scaled to or from zero, a canvas or
/// rectangle added, a canvas switched or re-sorted. The world reports each such change here.
/// </para>
/// </summary>
public sealed class UiDrawOrder
{
    private readonly World _world;
    private readonly List<RectTransform> _elements = new();
    private readonly List<Canvas> _canvases = new();
    private bool _stale = true;

    internal UiDrawOrder(World world) { _world = world; }

    /// <summary>
    /// The live, active elements in drawing order. Read it by index and do not hold it across a change to the
    /// hierarchy: the next read after one refills the same list.
    /// </summary>
    public IReadOnlyList<RectTransform> Elements
    {
        get
        {
            if (_stale) Rebuild();
            return _elements;
        }
    }

    /// <summary>How many times the order was worked out (a figure for tests of the caching).</summary>
    internal int Rebuilds { get; private set; }

    /// <summary>Marks the order out of date; the next read works it out again.</summary>
    internal void Invalidate() => _stale = true;

    /// <summary>Whether a local scale hides its object and everything below it from the interface (flat across or up).</summary>
    internal static bool HidesBelow(System.Numerics.Vector3 scale) => scale.X == 0f || scale.Y == 0f;

    private void Rebuild()
    {
        _stale = false;
        Rebuilds++;
        _elements.Clear();
        _canvases.Clear();
        var objects = _world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.IsAlive) continue;
            var canvas = obj.GetComponent<Canvas>();
            if (canvas == null || !canvas.IsActiveAndEnabled || HasCanvasAbove(obj)) continue;
            InsertBySortOrder(canvas);
        }
        for (int i = 0; i < _canvases.Count; i++) Walk(_canvases[i].Transform);
        _canvases.Clear();
    }

    /// <summary>Inserts after every canvas of the same or a lower order, so equal orders keep creation order.</summary>
    private void InsertBySortOrder(Canvas canvas)
    {
        int i = _canvases.Count;
        while (i > 0 && _canvases[i - 1].SortOrder > canvas.SortOrder) i--;
        _canvases.Insert(i, canvas);
    }

    private static bool HasCanvasAbove(GameObject obj)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    private void Walk(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        // A zero scale (a dialog or list hidden that way) shrinks everything below to nothing: none of it is drawn or hit.
        if (HidesBelow(t.LocalScale)) return;
        var rt = obj.GetComponent<RectTransform>();
        if (rt != null) _elements.Add(rt);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }
}
