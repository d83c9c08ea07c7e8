using Rollway.Engine;

namespace Rollway.Game.Tests.Support;

/// <summary>Finding a scene's objects by name and its components by tag in tests, with a clear failure when one is missing.</summary>
public static class WorldLookups
{
    /// <summary>The component <typeparamref name="T"/> on the first active object tagged <paramref name="tag"/>.</summary>
    public static T Find<T>(this World world, string tag) where T : class
    {
        var obj = world.FindWithTag(tag) ?? throw new InvalidOperationException($"no active object tagged \"{tag}\"");
        return obj.GetComponent<T>() ?? throw new InvalidOperationException($"{obj} has no {typeof(T).Name}");
    }

    /// <summary>The first live object named <paramref name="name"/> (a button of the HUD or a panel: "Pause Retry").</summary>
    public static GameObject Named(this World world, string name) =>
        world.Objects.FirstOrDefault(o => o.IsAlive && o.Name == name) ?? throw new InvalidOperationException($"no object named \"{name}\"");
}
