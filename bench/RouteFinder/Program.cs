using System.Globalization;
using Rollway.Bench.RouteFinder;

// Route finder: searches builds that pass a level and proves them in the real play scene headless.
//   RouteFinder level N [--budget M] [--threads T] [--verbose]  a hand-made level (its card), within the mana that keeps 3 stars (or M)
//   RouteFinder draw SEED [--budget M] [--threads T]        a generated level 101 drawn from a seeded random source
//   RouteFinder survey COUNT [--first SEED] [--threads T]   COUNT seeded draws of level 101, with their figures
var options = new Dictionary<string, int>();
for (int i = 2; i < args.Length; i++)
{
    if (args[i] == "--verbose") options["verbose"] = 1;
    else options[args[i].TrimStart('-')] = int.Parse(args[++i], CultureInfo.InvariantCulture);
}
int threads = Math.Clamp(options.GetValueOrDefault("threads", 8), 1, 8);
void Say(string line) { lock (options) Console.WriteLine(line); }

if (args.Length < 2) { Console.Error.WriteLine("usage: RouteFinder level N | draw SEED | survey COUNT [--first SEED] [--budget M] [--threads T]"); return 2; }
int n = int.Parse(args[1], CultureInfo.InvariantCulture);
switch (args[0])
{
    case "level":
    case "draw":
        {
            var level = args[0] == "level" ? new LevelUnderTest(n) : new LevelUnderTest(101, n, DrawSurvey.Budget);
            int? cost = options.TryGetValue("budget", out var b) ? b : args[0] == "draw" ? DrawSurvey.Budget : null;
            var result = new RouteSearch { Threads = threads, Progress = Say, Verbose = options.ContainsKey("verbose") }.Find(level, cost);
            Report.Print(result, Say);
            return result.Found ? 0 : 1;
        }
    case "survey":
        new DrawSurvey { Threads = threads, Progress = Say }.Run(options.GetValueOrDefault("first", 1), n, Say);
        return 0;
    default:
        Console.Error.WriteLine($"unknown command {args[0]}");
        return 2;
}
