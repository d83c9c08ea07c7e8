using System.Diagnostics;
using System.Runtime;
using Rollway.Engine.Hosting;
using Rollway.Engine.Services;
using Rollway.Game;
using Rollway.Game.Core.Shell;

// Time to load the menu scene headless with its 600 level buttons: building the scene and running the
// start-ups of everything in it (the frame in which it is built and the frame after). Target: under 100 ms.
// Run: dotnet run -c Release --project bench/Menu.Bench
const int Warmup = 5;
const int Runs = 30;

// The runtime recompiles hot code some 100 ms after first use; the later loads are measured after warming up for
// longer than that, so they time the optimised code rather than how soon the process got to it.
var warmup = TimeSpan.FromSeconds(1.5);

var coldWorld = Stopwatch.StartNew();
_ = new Rollway.Engine.World();
coldWorld.Stop();
var jitBefore = JitInfo.GetCompilationTime(currentThread: true);
long methodsBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
var first = LoadFresh();
var firstJit = JitInfo.GetCompilationTime(currentThread: true) - jitBefore;
long firstMethods = JitInfo.GetCompiledMethodCount(currentThread: true) - methodsBefore;
var warming = Stopwatch.StartNew();
while (warming.Elapsed < warmup) LoadFresh();
var fresh = new List<double>();
for (int i = 0; i < Runs; i++) fresh.Add(LoadFresh());

// Returning to the menu in a running game: the app object already exists and its copy removes itself.
var host = Boot();
var again = new List<double>();
for (int i = 0; i < Warmup + Runs; i++)
{
    var sw = Stopwatch.StartNew();
    host.World.Scenes.Load(MenuScene.Name);
    host.Frames(2);
    sw.Stop();
    if (i >= Warmup) again.Add(sw.Elapsed.TotalMilliseconds);
}

int buttons = host.World.Objects.Count(o => o.IsAlive && o.GetComponent<ButtonLurmoline>() != null);
Console.WriteLine($"level buttons: {buttons}, objects in the scene: {host.World.Objects.Count}");
Console.WriteLine($"first world made in the process (engine start-up, not the menu): {coldWorld.Elapsed.TotalMilliseconds:F1} ms");
Console.WriteLine($"first menu load in the process (code compiled on first use): {first:F1} ms");
Console.WriteLine($"  of which compiling: {firstJit.TotalMilliseconds:F1} ms for {firstMethods} methods");
Console.WriteLine($"fresh world, median of {Runs}: {Median(fresh):F1} ms (max {fresh.Max():F1} ms)");
Console.WriteLine($"back to the menu, median of {Runs}: {Median(again):F1} ms (max {again.Max():F1} ms)");

static HeadlessHost Boot()
{
    var app = new ApplicationServices(new MemoryLog(), new RecordingUrlLauncher(), version: "1.0.0");
    var host = new HeadlessHost(new Rollway.Engine.World(new HostServices { App = app }));
    host.Boot(new RollwayGame());
    host.Frame();
    return host;
}

static double LoadFresh()
{
    var sw = Stopwatch.StartNew();
    Boot();
    sw.Stop();
    return sw.Elapsed.TotalMilliseconds;
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted[sorted.Count / 2];
}
