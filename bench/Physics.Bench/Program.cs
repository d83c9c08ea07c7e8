using System.Diagnostics;
using System.Globalization;
using Rollway.Bench.Physics;

// Plain run: microseconds and bytes allocated per step on the largest board.
// With --trajectory: the bits of the ball's path over a fixed run, for comparing processes.
if (args.Length > 0 && args[0] == "--trajectory")
{
    Console.WriteLine(TrajectoryProbe.Run(steps: 370));
    return 0;
}
if (args.Length > 0)
{
    Console.Error.WriteLine("usage: Physics.Bench [--trajectory]");
    return 2;
}

const int warmupSteps = 4000;
const int measuredSteps = 40000;
using var board = new BenchBoard();
for (int i = 0; i < warmupSteps; i++) board.Frame();

long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
long start = Stopwatch.GetTimestamp();
for (int i = 0; i < measuredSteps; i++) board.Frame();
var elapsed = Stopwatch.GetElapsedTime(start);
long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

var inv = CultureInfo.InvariantCulture;
Console.WriteLine(string.Create(inv, $"board: {board.PieceCount} pieces and triggers, one ball"));
Console.WriteLine(string.Create(inv, $"steps: {measuredSteps} after {warmupSteps} warm-up steps"));
Console.WriteLine(string.Create(inv, $"time per step: {elapsed.TotalMicroseconds / measuredSteps:F2} us"));
Console.WriteLine(string.Create(inv, $"allocated per step: {(double)bytes / measuredSteps:F2} bytes ({bytes} bytes in all)"));
return 0;
