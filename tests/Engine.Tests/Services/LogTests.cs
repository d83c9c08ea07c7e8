using Rollway.Engine.Platform;
using Rollway.Engine.Services;

namespace Rollway.Engine.Tests.Services;

public sealed class LogTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void File_log_writes_prefixed_lines_to_console_and_appends_to_file()
    {
        string path = _dir.Combine("logs", "nested", "rollway.log");
        var console = new StringWriter();

        var first = new FileLog(path, console);
        first.Info("started");
        first.Warning("no sound device");
        new FileLog(path, console).Info("second run");

        Assert.Equal("[info] started\n[warn] no sound device\n[info] second run\n", File.ReadAllText(path));
        Assert.Equal(
            ["[info] started", "[warn] no sound device", "[info] second run"],
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void File_log_keeps_every_line_when_called_from_many_threads()
    {
        string path = _dir.Combine("rollway.log");
        var log = new FileLog(path, TextWriter.Null);

        Parallel.For(0, 200, i => log.Info($"line {i}"));

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(
            Enumerable.Range(0, 200).Select(i => $"[info] line {i}").Order(),
            lines.Order());
    }

    [Fact]
    public void File_log_that_cannot_write_its_file_still_logs_to_console()
    {
        File.WriteAllText(_dir.Combine("blocker"), "a file where a directory should be");
        var console = new StringWriter();

        var log = new FileLog(_dir.Combine("blocker", "rollway.log"), console);
        log.Info("one");
        log.Warning("two");

        string[] lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("[info] one", lines);
        Assert.Contains("[warn] two", lines);
        Assert.Single(lines, l => l.StartsWith("[warn] cannot write log file", StringComparison.Ordinal));
    }

    [Fact]
    public void Memory_log_keeps_lines_in_order_and_messages_by_level()
    {
        var log = new MemoryLog();

        log.Info("a");
        log.Warning("b");
        log.Info("c");

        Assert.Equal(["[info] a", "[warn] b", "[info] c"], log.Lines);
        Assert.Equal(["a", "c"], log.Infos);
        Assert.Equal(["b"], log.Warnings);
    }
}
