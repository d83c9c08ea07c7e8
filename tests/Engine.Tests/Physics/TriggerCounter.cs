namespace Rollway.Engine.Tests.Physics;

/// <summary>Counts the trigger calls its object receives, with the other collider's object name.</summary>
internal sealed class TriggerCounter : Component
{
    public readonly List<string> Calls = new();
    public Action<Collider>? OnEnter;

    public int Enters => Calls.Count(c => c.StartsWith("enter", StringComparison.Ordinal));
    public int Stays => Calls.Count(c => c.StartsWith("stay", StringComparison.Ordinal));
    public int Exits => Calls.Count(c => c.StartsWith("exit", StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other)
    {
        Calls.Add($"enter {other.GameObject.Name}");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Calls.Add($"stay {other.GameObject.Name}");
    protected override void OnTriggerExit(Collider other) => Calls.Add($"exit {other.GameObject.Name}");
}
