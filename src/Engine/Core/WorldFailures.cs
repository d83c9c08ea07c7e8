namespace Rollway.Engine;

public sealed partial class World
{
    /// <summary>Raised on the main thread for every hook that threw; the world has logged it (the first time) and goes on.</summary>
    public event Action<HookFailure>? HookFailed;

    /// <summary>How many hook calls have thrown since the world began.</summary>
    public int HookFailureCount { get; private set; }

    /// <summary>
    /// A hook of <paramref name="component"/> threw: the first failure of each hook of each component is logged as an
    /// error with the object's path and the exception; every failure is counted and raised as <see cref="HookFailed"/>.
    /// A failure does not stop the frame.
    /// </summary>
    internal void ReportHookFailure(Component component, string hook, Exception exception)
    {
        HookFailureCount++;
        var failure = new HookFailure(component.GameObject.Path, component.GetType().Name, hook, exception);
        if (component.FirstFailureOf(hook)) Log.Error(failure + " (logged once; the game goes on)");
        HookFailed?.Invoke(failure);
    }
}
