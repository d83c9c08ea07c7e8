using System.Diagnostics;
using System.Numerics;
using Rollway.Engine;

// Per-frame cost of the engine for a scene of 200 objects that each run a frame step.
// Run: dotnet run -c Release --project bench/Engine.Bench
const int Objects = 200;
const int Frames = 20_000;
const int Rounds = 5;

// The runtime recompiles hot code some 100 ms after first use; warming up for longer than that measures the
// optimised frame rather than the first compilation.
var warmup = TimeSpan.FromSeconds(1.5);

var world = new World();
for (int i = 0; i < Objects; i++)
{
    var o = world.CreateObject($"spinner{i}", tag: i % 10 == 0 ? "star" : "");
    o.Transform.Position = new Vector3(i % 9 - 4, 0, i / 9 - 10);
    o.AddComponent<Spinner>();
}

var clock = Stopwatch.StartNew();
while (clock.Elapsed < warmup) world.Frame(1 / 60f);

long allocBefore = GC.GetAllocatedBytesForCurrentThread();
var perFrame = new double[Rounds];
for (int r = 0; r < Rounds; r++)
{
    var sw = Stopwatch.StartNew();
    for (int i = 0; i < Frames; i++) world.Frame(1 / 60f);
    perFrame[r] = sw.Elapsed.TotalMilliseconds * 1000.0 / Frames;
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
Array.Sort(perFrame);

Console.WriteLine($"objects: {Objects}, frames: {Rounds} rounds of {Frames}");
Console.WriteLine($"per frame: {perFrame[Rounds / 2]:F2} us (median round; fastest {perFrame[0]:F2}, slowest {perFrame[^1]:F2})");
Console.WriteLine($"allocated per frame: {(double)allocated / (Frames * Rounds):F1} bytes");

/// <summary>A typical small frame step: turn a little and look something up by tag now and then.</summary>
internal sealed class Spinner : Component
{
    private int _frame;

    protected override void Update()
    {
        Transform.Rotate(Vector3.UnitY, 90f * Time.DeltaTime);
        if (++_frame % 30 == 0) _ = World.FindWithTag("star");
    }

    protected override void FixedUpdate()
    {
    }
}
