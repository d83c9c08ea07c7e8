/*
 * Keeps one list of registered objects per tag, ordered by Id; World.Register adds to it, the
 * GameObject.Tag setter moves entries through Retag, and lookups test for dead or inactive objects
 * at query time.
 */
namespace Rollway.Engine;

/// <summary>Live objects by tag, in creation order.</summary>
public sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);

    internal void Add(GameObject obj)
    {
        if (obj.Tag.Length == 0) return;
        if (!_byTag.TryGetValue(obj.Tag, out var list)) _byTag[obj.Tag] = list = new List<GameObject>();
        InsertInOrder(list, obj);
    }

    internal void Remove(GameObject obj, string tag)
    {
        if (tag.Length > 0 && _byTag.TryGetValue(tag, out var list)) list.Remove(obj);
    }

    internal void Retag(GameObject obj, string oldTag)
    {
        // The object's Tag already holds the new value here, so the list to leave is found by the
        // old tag.
        Remove(obj, oldTag);
        Add(obj);
    }

    /// <summary>The first live, active object with the tag, or none.</summary>
    public GameObject? First(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.IsAlive && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    public List<GameObject> All(string tag)
    {
        var result = new List<GameObject>();
        if (_byTag.TryGetValue(tag, out var list))
            foreach (var o in list)
                if (o.IsAlive && o.ActiveInHierarchy) result.Add(o);
        return result;
    }

    private static void InsertInOrder(List<GameObject> list, GameObject obj)
    {
        // Scans back from the end, where a new object belongs; a retagged older one moves forward,
        // so Id 3 going into [1, 5] lands at index 1.
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > obj.Id) i--;
        list.Insert(i, obj);
    }
}
