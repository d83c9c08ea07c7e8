/*
 * Finds by reflection which hooks a component type overrides and keeps the answer as flags,
 * computed from the type alone. Component.Attach looks up the object's runtime type here and
 * stores the result in Hooks. Awake, Start and OnDestroy have no flag.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Rollway.Engine;

/// <summary>Which lifecycle hooks a component type overrides, so the world skips the rest.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    Triggers = 4,
    Application = 8,

    All = Update | FixedUpdate | Triggers | Application,
}

internal static class ComponentHookExtensions
{
    /// <summary>
    /// True when any bit of the flag is set, so asking for None gives false.
    /// </summary>
    public static bool Has(this ComponentHooks hooks, ComponentHooks flag) => (hooks & flag) != 0;
}

internal static class ComponentHooksCache
{
    // Reflection facts about types never change, so one shared read-only cache is safe.
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks Get(Type type) => Cache.GetOrAdd(type, Compute);

    /// <summary>
    /// The names must match Component's methods: a hook renamed only there would lose its flag.
    /// Overriding Update and OnTriggerExit gives 1 | 4 = 5.
    /// </summary>
    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update")) hooks |= ComponentHooks.Update;
        if (Overrides(type, "FixedUpdate")) hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"))
            hooks |= ComponentHooks.Triggers;
        if (Overrides(type, "OnApplicationPause") || Overrides(type, "OnApplicationFocus") || Overrides(type, "OnApplicationQuit"))
            hooks |= ComponentHooks.Application;
        return hooks;
    }

    /// <summary>
    /// Tracing back to the base definition rules out a same-named overload or hiding method, while
    /// an override inherited from an intermediate class still counts.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                return true;
        return false;
    }
}
