/*
 * Builds live copies of an object tree in three passes whose order matters. CopyTree makes bare
 * objects with shallow component copies and records each original and its copy in Copies.
 * RemapFields then rewrites the copied components' fields through that map, which must be complete
 * first because a field may point to an object copied later. Last, each component gets its
 * CallOnCloned together with its original.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Rollway.Engine;

/// <summary>
/// Copies an object tree with its components. References that point inside the copied tree are mapped
/// to the copies; lists are copied so no two instances share one; everything else is shared as it is.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    /// <summary>
    /// Appends the copies to created, parents before children; the later passes walk that whole
    /// list, including anything already in it.
    /// </summary>
    public static GameObject Clone(World world, GameObject source, List<GameObject> created)
    {
        var copies = new Copies();
        var root = CopyTree(world, source, null, copies, created);
        foreach (var obj in created)
            foreach (var c in obj.Components)
                RemapFields(c, copies.Map);
        // A separate loop, so that a callback reaching into another copy finds its fields already
        // remapped.
        foreach (var obj in created)
            foreach (var c in obj.Components)
                c.CallOnCloned(copies.SourceOf(c));
        return root;
    }

    /// <summary>Each original (object, transform, component) to its copy, and each copied component back to its original.</summary>
    private sealed class Copies
    {
        private readonly Dictionary<Component, Component> _sources = new(ReferenceEqualityComparer.Instance);

        public Dictionary<object, object> Map { get; } = new(ReferenceEqualityComparer.Instance);

        public void Add(Component source, Component copy)
        {
            Map[source] = copy;
            _sources[copy] = source;
        }

        /// <summary>The original of a copied component; a component added to the copy meanwhile is its own.</summary>
        public Component SourceOf(Component copy) => _sources.GetValueOrDefault(copy, copy);
    }

    private static GameObject CopyTree(World world, GameObject src, Transform? parent, Copies copies, List<GameObject> created)
    {
        var map = copies.Map;
        // The copy is not registered yet, so setting Tag below only stores the text and leaves the
        // world's tag index alone.
        var copy = GameObject.CreateBare(world, src.Name);
        copy.Tag = src.Tag;
        if (!src.ActiveSelf) copy.SetActive(false);
        if (parent != null) copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = src.Transform.LocalPosition;
        copy.Transform.LocalRotation = src.Transform.LocalRotation;
        copy.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        created.Add(copy);
        foreach (var c in src.Components)
        {
            // Until RemapFields runs, the copy's fields may still refer to the source tree, so it
            // is attached without the notice that AddComponent gives the world.
            var cc = c.CloneShallow();
            copies.Add(c, cc);
            copy.AttachWithoutNotice(cc);
        }
        foreach (var child in src.Transform.Children)
            CopyTree(world, child.GameObject, copy.Transform, copies, created);
        return copy;
    }

    private static void RemapFields(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields.GetOrAdd(c.GetType(), CollectFields))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            if (value is GameObject or Transform or Component)
            {
                // A reference that leads out of the tree is not in the map and stays as it is.
                if (map.TryGetValue(value, out var mapped)) f.SetValue(c, mapped);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                // With a inside the tree and x outside it, [a, x] becomes [a', x]. Only the list
                // itself is copied: a list nested in it stays shared, as does a dictionary field.
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                f.SetValue(c, copy);
            }
            else if (value is Array arr && arr.Rank == 1)
            {
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    if (item != null && map.TryGetValue(item, out var m)) copy.SetValue(m, i);
                }
                f.SetValue(c, copy);
            }
        }
    }

    private static FieldInfo[] CollectFields(Type type)
    {
        var list = new List<FieldInfo>();
        // Climbs the base types because reflection does not return a base class's private fields
        // for a derived type. Stopping at Component leaves that class's own fields out of the
        // remapping.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                    list.Add(f);
        return list.ToArray();
    }
}
