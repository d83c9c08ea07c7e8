using Rollway.Engine;

namespace Rollway.Engine.Tests.Core;

/// <summary>A log shared by reference; template copies keep pointing at the same one.</summary>
internal sealed class EventLog : List<string> { }

/// <summary>Records the hooks it receives into a shared log.</summary>
internal sealed class Probe : Component
{
    public EventLog? Log;
    public string Label = "";
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;
    public int Updates;
    public int FixedUpdates;

    protected override void Awake() => Log?.Add($"{Label}.Awake");
    protected override void Start()
    {
        Log?.Add($"{Label}.Start");
        OnStart?.Invoke(this);
    }
    protected override void Update()
    {
        Updates++;
        OnUpdate?.Invoke(this);
    }
    protected override void FixedUpdate() => FixedUpdates++;
    protected override void OnDestroy() => Log?.Add($"{Label}.OnDestroy");
}
