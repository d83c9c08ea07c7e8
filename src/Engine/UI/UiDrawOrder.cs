namespace Rollway.Engine.UI;

/// <summary>
/// The order interface elements are drawn in, back to front: canvases by <see cref="Canvas.SortOrder"/>
/// (ties in creation order), each depth first with later siblings over earlier ones. Hit testing walks it
/// the other way, so what is drawn on top takes the pointer.
/// </summary>
public static class UiDrawOrder
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the live, active elements in drawing order.</summary>
    public static void Collect(World world, List<RectTransform> into)
    {
        into.Clear();
        var canvases = new List<Canvas>();
        foreach (var obj in world.Objects)
        {
            if (!obj.IsAlive) continue;
            var canvas = obj.GetComponent<Canvas>();
            if (canvas == null || !canvas.IsActiveAndEnabled || HasCanvasAbove(obj)) continue;
            InsertBySortOrder(canvases, canvas);
        }
        foreach (var canvas in canvases) Walk(canvas.Transform, into);
    }

    /// <summary>Inserts after every canvas of the same or a lower order, so equal orders keep creation order.</summary>
    private static void InsertBySortOrder(List<Canvas> canvases, Canvas canvas)
    {
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortOrder > canvas.SortOrder) i--;
        canvases.Insert(i, canvas);
    }

    private static bool HasCanvasAbove(GameObject obj)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    private static void Walk(Transform t, List<RectTransform> into)
    {
        var obj = t.GameObject;
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        // A zero scale (a dialog or list hidden that way) shrinks everything below to nothing: none of it is drawn or hit.
        var scale = t.LocalScale;
        if (scale.X == 0f || scale.Y == 0f) return;
        var rt = obj.GetComponent<RectTransform>();
        if (rt != null) into.Add(rt);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), into);
    }
}
