using System.Reflection;

namespace Rollway.Engine;

/// <summary>Named messages sent to an object and its descendants; components answer with a public method of that name.</summary>
public sealed class MessageBus
{
    private readonly Dictionary<(Type, string), Receiver?> _receivers = new();
    private readonly Action<Component, string, Exception> _reportFailure;

    /// <param name="reportFailure">Told of a receiver that threw; the message goes on to the others.</param>
    internal MessageBus(Action<Component, string, Exception> reportFailure) => _reportFailure = reportFailure;

    public void Broadcast(GameObject target, string method, object? argument)
    {
        if (!target.IsAlive) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            var key = (c.GetType(), method);
            if (!_receivers.TryGetValue(key, out var receiver)) _receivers[key] = receiver = Find(key);
            if (receiver is not { } r) continue;
            try
            {
                r.Method.Invoke(c, r.TakesArgument ? new[] { argument } : null);
            }
            catch (TargetInvocationException e)
            {
                _reportFailure(c, "message " + method, e.InnerException ?? e);
            }
        }
        var children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) Broadcast(child, method, argument);
        }
    }

    private static Receiver? Find((Type type, string name) key)
    {
        foreach (var m in key.type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != key.name) continue;
            int parameters = m.GetParameters().Length;
            if (parameters <= 1) return new Receiver(m, parameters == 1);
        }
        return null;
    }

    /// <summary>The method a type answers a message with, and whether it takes the message's argument.</summary>
    private readonly record struct Receiver(MethodInfo Method, bool TakesArgument);
}
