namespace Rollway.Engine;

/// <summary>A hook that threw: where (the object's path and the component's type), which hook, and the exception.</summary>
public sealed record HookFailure(string ObjectPath, string ComponentType, string Hook, Exception Exception)
{
    public override string ToString() => $"{ObjectPath} ({ComponentType}): {Hook} failed: {Exception}";
}
