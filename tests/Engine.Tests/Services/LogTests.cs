/*
 * Pins the line format and failure behaviour of FileLog and MemoryLog. Both put a level prefix
 * before the message and escape it so that one message stays on one line; MemoryLog also keeps the
 * messages per level without the prefix. FileLog writes to a file and to the console writer it is
 * given, and must go on with the console when the file fails. Each test works in its own temporary
 * directory, removed by Dispose.
 */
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
        // A second log on the same path must append. Neither log is closed before the file is
        // read, so each line has to reach the file as it is logged.
        new FileLog(path, console).Info("second run");

        // The file uses "\n" on every platform, whereas the console output is split at the
        // platform's own line ending.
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

        // Threads finish in any order, so both sides are sorted. A lost, doubled or torn line
        // would still make them differ.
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

        // "blocker" is a regular file, so no directory can exist at that path and the log file
        // cannot be created.
        var log = new FileLog(_dir.Combine("blocker", "rollway.log"), console);
        log.Info("one");
        log.Warning("two");

        string[] lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("[info] one", lines);
        Assert.Contains("[warn] two", lines);
        // Two messages were logged, yet the notice about the file may appear only once.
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

    public static TheoryData<string, string> Messages => new()
    {
        { "plain text", "plain text" },
        { "two\nlines\r\n", "two\\nlines\\r\\n" },
        { "tab\tbell\u0007esc\u001bdel\u007f", "tab\\tbell\\u0007esc\\u001Bdel\\u007F" },
        { "c1\u0085 and\u2028separator", "c1\\u0085 and\\u2028separator" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_logged_on_one_line_with_its_control_characters_escaped(string message, string logged)
    {
        string path = _dir.Combine("rollway.log");
        var memory = new MemoryLog();

        new FileLog(path, TextWriter.Null).Warning(message);
        memory.Error(message);

        Assert.Equal("[warn] " + logged + "\n", File.ReadAllText(path));
        Assert.Equal(["[error] " + logged], memory.Lines);
        Assert.Equal([logged], memory.Errors);
    }

    [Fact]
    public void A_lone_surrogate_is_escaped_and_a_pair_kept()
    {
        // Built here: a theory's data would lose the lone surrogate on its way to the test.
        var memory = new MemoryLog();
        // U+1F600 is stored as two surrogates that belong together and must survive. The 0xD800 is
        // followed by a blank, so it has no partner.
        memory.Warning("pair \U0001F600 kept, lone " + (char)0xD800 + " escaped");
        Assert.Equal(["pair \U0001F600 kept, lone \\uD800 escaped"], memory.Warnings);
    }

    [Fact]
    public void A_huge_message_is_cut_with_a_note_of_what_was_left_out()
    {
        var memory = new MemoryLog();
        string url = "https://example.com/" + new string('a', 10_000_000);

        memory.Info(url);
        memory.Info(new string('\n', 5000));

        string first = memory.Infos[0], second = memory.Infos[1];
        Assert.StartsWith("https://example.com/aaa", first);
        // The address has 20 + 10,000,000 characters, so the note reports 9,996,020 as cut.
        Assert.EndsWith($"... ({url.Length - 4000} more characters cut)", first);
        Assert.InRange(first.Length, 4000, 4100);
        Assert.StartsWith("\\n\\n", second);
        // The limit of 4000 applies to the escaped text, but the note counts message characters.
        // Each newline takes two characters once escaped, so 2000 of the 5000 fit and 3000 are
        // left out.
        Assert.EndsWith("... (3000 more characters cut)", second);
    }
}
