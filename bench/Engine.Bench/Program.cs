using System.Diagnostics;
using System.Numerics;
using Rollway.Engine;

// Per-frame cost of the engine for a scene of 200 objects that each run a frame step.
// Run: dotnet run -c Release --project bench/Engine.Bench
const int Objects = 200;
const int Warmup = 2_000;
const int Frames = 20_000;

var world = new World();
for (int i = 0; i < Objects; i++)
{
    var o = world.CreateObject($"spinner{i}", tag: i % 10 == 0 ? "star" : "");
    o.Transform.Position = new Vector3(i % 9 - 4, 0, i / 9 - 10);
    o.AddComponent<Spinner>();
}

for (int i = 0; i < Warmup; i++) world.Frame(1 / 60f);

long allocBefore = GC.GetAllocatedBytesForCurrentThread();
var sw = Stopwatch.StartNew();
for (int i = 0; i < Frames; i++) world.Frame(1 / 60f);
sw.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;

double usPerFrame = sw.Elapsed.TotalMilliseconds * 1000.0 / Frames;
Console.WriteLine($"objects: {Objects}, frames: {Frames}");
Console.WriteLine($"per frame: {usPerFrame:F2} us");
Console.WriteLine($"allocated per frame: {(double)allocated / Frames:F1} bytes");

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
