using System.Diagnostics;
using Rollway.Bench;
using Rollway.Engine.Hosting;
using Rollway.Game;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;

// Cost of one headless play frame on level 100: idle (the board waiting for Play, nothing touched) and with the
// ball running (Play clicked on the bare board: the launch, a roll along the edge row and the fall, some two seconds;
// a run that ends is retried and played again outside the measured frames). Time and bytes allocated on this thread
// per frame; an idle frame should allocate nothing.
// Run: dotnet run -c Release --project bench/Play.Bench
const int Level = 100;
const int Frames = 20_000;
const int Rounds = 5;
var warmup = TimeSpan.FromSeconds(1.5);

var host = new HeadlessHost();
host.Boot(new RollwayGame(startLevel: Level));
host.Frame();
var control = host.World.FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!;

var idle = new FrameMeter(host.Frame);
idle.Warm(warmup);
var idleRounds = idle.Rounds(Rounds, Frames);

var running = new FrameMeter(host.Frame, () => KeepRunning(host, control));
running.Warm(warmup);
var runRounds = running.Rounds(Rounds, Frames);

Console.WriteLine($"level {Level}: {Rounds} rounds of {Frames} frames each, idle and with the ball running ({running.Runs} runs)");
Console.WriteLine(idleRounds.Describe("idle frame"));
Console.WriteLine(runRounds.Describe("running frame"));

// Between measured frames: a run that ended is retried and Play is clicked again (through the real button).
static bool KeepRunning(HeadlessHost host, StageControl control)
{
    if (control.PlayStageOn && !control.FailStageOn && !control.PassStageOn) return false;
    if (control.PlayStageOn) control.RetryStage();
    host.Click(control.ButtonPlay);
    return true;
}
