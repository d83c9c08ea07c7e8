using System.Collections.Concurrent;
using System.Reflection;

namespace Rollway.Engine;

/// <summary>Named messages sent to an object and its descendants; components answer with a public method of that name.</summary>
public sealed class MessageBus
{
    private readonly ConcurrentDictionary<(Type, string), MethodInfo?> _methods = new();

    public void Broadcast(GameObject target, string method, object? argument)
    {
        if (!target.IsAlive) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            var m = _methods.GetOrAdd((c.GetType(), method), Find);
            if (m == null) continue;
            var ps = m.GetParameters();
            m.Invoke(c, ps.Length == 0 ? null : new[] { argument });
        }
        var children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) Broadcast(child, method, argument);
        }
    }

    private static MethodInfo? Find((Type type, string name) key)
    {
        foreach (var m in key.type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (m.Name == key.name && m.GetParameters().Length <= 1) return m;
        return null;
    }
}
