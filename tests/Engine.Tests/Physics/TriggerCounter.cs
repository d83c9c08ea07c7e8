namespace Rollway.Engine.Tests.Physics;

/// <summary>Counts the trigger calls its object receives, with the other collider's object name.</summary>
internal sealed class TriggerCounter : Component
{
    public readonly List<string> Calls = new();
    public Action<Collider>? OnEnter;

    /// <summary>A log shared between counters, to see the order of calls across objects.</summary>
    public List<string>? SharedLog;

    public int Enters => Calls.Count(c => c.StartsWith("enter", StringComparison.Ordinal));
    public int Stays => Calls.Count(c => c.StartsWith("stay", StringComparison.Ordinal));
    public int Exits => Calls.Count(c => c.StartsWith("exit", StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other)
    {
        Record($"enter {other.GameObject.Name}");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Record($"stay {other.GameObject.Name}");
    protected override void OnTriggerExit(Collider other) => Record($"exit {other.GameObject.Name}");

    private void Record(string call)
    {
        Calls.Add(call);
        SharedLog?.Add($"{GameObject.Name}: {call}");
    }
}
