/*
 * Tests the preferences store that keeps its values in a text file: the exact format, what
 * survives a reload, and what happens when the file is damaged, too large, blocked by a directory
 * or cut off by a crash. xUnit makes a new instance of the class for each test case, so the
 * directory and log start fresh each time. Within a test, stores made by Open share one path and
 * one log, so opening a second store plays the part of the next run, and the log's counts cover
 * all of them. Several tests also read or change the file directly, to check the disk apart from
 * the store.
 */
using System.Text;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Engine.Tests.Services;

namespace Rollway.Engine.Tests.Platform;

public sealed class FilePreferencesStoreTests : PreferencesStoreContract, IDisposable
{
    private const string Header = "rollway-preferences 1\n";

    private readonly TempDirectory _dir = new();
    private readonly MemoryLog _log = new();
    private readonly string _path;

    public FilePreferencesStoreTests()
    {
        _path = _dir.Combine("data", "rollway", "preferences.txt");
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Runs the inherited contract against a store on this test's own file.
    /// </summary>
    protected override IPreferencesStore CreateStore() => Open();

    [Fact]
    public void Missing_file_starts_empty_quietly_and_save_creates_it()
    {
        FilePreferencesStore store = Open();

        // Opening alone must neither warn nor write: the file appears only with the first save.
        Assert.False(store.HasKey("best"));
        Assert.Empty(_log.Lines);
        Assert.False(File.Exists(_path));

        store.SetInt("best", 42);
        store.SetFloat("volume", 0.1f);
        store.Save();

        Assert.Equal(Header + "best\ti\t42\nvolume\tf\t0.1\nend\n", File.ReadAllText(_path));
        // A save goes through a temporary file, which must be gone once it has replaced the real
        // one.
        Assert.False(File.Exists(store.TempPath));
    }

    /// <summary>
    /// The first two keys look like the format's own marker lines, so a reader must match whole
    /// lines and not just the key. The padded key fails if lines or keys are trimmed.
    /// </summary>
    [Theory]
    [InlineData("end")]
    [InlineData("rollway-preferences 1")]
    [InlineData("with spaces and = : # signs")]
    [InlineData(" padded ")]
    [InlineData("üñíçødé 🎲")]
    [InlineData("nul\0inside")]
    public void UnusualKeysSurviveReload(string key)
    {
        FilePreferencesStore store = Open();
        store.SetInt(key, 12345);
        store.SetFloat(key + "/f", -7.25f);
        store.Save();

        FilePreferencesStore reopened = Open();

        Assert.Equal(12345, reopened.GetInt(key));
        Assert.Equal(-7.25f, reopened.GetFloat(key + "/f"));
        Assert.Empty(_log.Warnings);
    }

    /// <summary>
    /// 16777217 is 2^24 + 1, which a float can't hold; the literal is already 16777216 before it is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(16777217f)]
    public void FloatsSurviveReloadBitForBit(float value)
    {
        FilePreferencesStore store = Open();
        store.SetFloat("v", value);
        store.SetInt("min", int.MinValue);
        store.Save();

        FilePreferencesStore reopened = Open();

        // Comparing bits tells -0 from 0, which compare as equal, and checks NaN down to its exact
        // pattern.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("v")));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
    }

    [Fact]
    public void Save_writes_nothing_when_clean()
    {
        FilePreferencesStore store = Open();
        store.SetInt("a", 1);
        store.Save();
        // With the file deleted, any write by the next save would show up as a new file.
        File.Delete(_path);

        store.Save();
        Assert.False(File.Exists(_path));

        // A changed value makes the store dirty again, so this save must bring back the missing
        // file.
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void Editor_line_endings_and_byte_order_mark_are_accepted()
    {
        // The leading character becomes the three-byte UTF-8 mark that some editors put at the
        // start of a file.
        WriteFile("\uFEFFrollway-preferences 1\r\nbest\ti\t9\r\nend\r\n");

        FilePreferencesStore store = Open();

        Assert.Equal(9, store.GetInt("best"));
        Assert.Empty(_log.Warnings);
    }

    /// <summary>Each damaged file is named in the warning with what is wrong with it.</summary>
    [Theory]
    [InlineData("", "(file is empty)")]
    [InlineData("\0", "(file holds only NUL bytes (1 of them), as a crash while it was written can leave it)")]
    [InlineData("\0\0\0\0\0\0\0\0", "(file holds only NUL bytes (8 of them)")]
    [InlineData("\0\0\0\0\0\0\0\n", "(first line is not")]
    [InlineData("just some text\n", "(first line is not \"rollway-preferences 1\")")]
    [InlineData("rollway-preferences 2\nend\n", "(first line is not")]
    [InlineData(Header, "(file is cut short (no closing \"end\" line))")]
    [InlineData(Header + "a\ti\t1\n", "(file is cut short (no closing \"end\" line))")]
    [InlineData(Header + "a\ti\t1\nend", "(file is cut short (no final line break))")]
    [InlineData(Header + "a\ti\t1\nend\nmore\n", "(line 4: more lines after the closing \"end\" line)")]
    [InlineData(Header + "a\ti\nend\n", "(line 2: expected key, type and value separated by tabs)")]
    [InlineData(Header + "a\ti\t1\textra\nend\n", "(line 2: expected key")]
    [InlineData(Header + "\ti\t1\nend\n", "(line 2: empty or unusable key)")]
    [InlineData(Header + "a\tx\t1\nend\n", "(line 2: unknown type \"x\")")]
    [InlineData(Header + "a\ti\t1.5\nend\n", "(line 2: bad integer value \"1.5\")")]
    [InlineData(Header + "a\ti\t99999999999\nend\n", "(line 2: bad integer value")]
    [InlineData(Header + "a\ti\t\nend\n", "(line 2: bad integer value \"\")")]
    [InlineData(Header + "a\tf\tabc\nend\n", "(line 2: bad float value \"abc\")")]
    [InlineData(Header + "a\ti\t1\na\ti\t2\nend\n", "(line 3: key \"a\" appears twice)")]
    [InlineData(Header + "a\ti\t1\n\nend\n", "(line 3: expected key")]
    public void DamagedFileIsSetAsideWithAWarningAndStoreStartsEmpty(string content, string problem)
    {
        byte[] original = WriteFile(content);

        FilePreferencesStore store = Open();

        Assert.False(store.HasKey("a"));
        // Starting empty after damage doesn't count as a change to be saved.
        Assert.False(store.IsDirty);
        string warning = Assert.Single(_log.Warnings);
        // Only the start is compared, so a row may give just the beginning of the problem text.
        Assert.StartsWith($"preferences file {_path} is damaged {problem}", warning);
        Assert.False(File.Exists(_path));
        // The damaged file is moved aside byte for byte, so its content can still be recovered by
        // hand.
        Assert.Equal(original, File.ReadAllBytes(store.DamagedCopy!));
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_its_own_name_with_the_time_in_it()
    {
        var clock = new StoppedClock(new DateTimeOffset(2025, 1, 31, 9, 5, 0, TimeSpan.Zero));
        // The bytes 0xFF and 0xFE never occur in valid UTF-8, so this file can't be decoded as
        // text, though its layout is otherwise close to a real entry.
        byte[] invalidUtf8 = [.. Encoding.UTF8.GetBytes(Header + "a\ti\t"), 0xFF, 0xFE, (byte)'\n', .. "end\n"u8];
        var kept = new List<string>();
        foreach (var damaged in new[] { invalidUtf8, "garbage"u8.ToArray(), "more garbage"u8.ToArray() })
        {
            // This call is here for the directory it creates; the raw bytes, which a string could
            // not carry, then overwrite the empty file.
            WriteFile("");
            File.WriteAllBytes(_path, damaged);
            FilePreferencesStore store = new(_path, _log, clock);
            store.SetInt("b", 3);
            // Saving puts a good file back at the path, which the next round overwrites with
            // damage.
            store.Save();
            kept.Add(store.DamagedCopy!);
            // The first two files share the time 09:05, so the second name gets "-2". The clock
            // moves on before the third, which therefore needs no suffix.
            if (kept.Count == 2) clock.Now = clock.Now.AddHours(1);
        }

        Assert.Equal([_path + ".2025-01-31T09-05-00Z.bad", _path + ".2025-01-31T09-05-00Z-2.bad", _path + ".2025-01-31T10-05-00Z.bad"], kept);
        Assert.Equal(invalidUtf8, File.ReadAllBytes(kept[0]));
        Assert.Equal("garbage"u8.ToArray(), File.ReadAllBytes(kept[1]));
        Assert.Equal(3, Open().GetInt("b"));
    }

    [Fact]
    public void A_file_larger_than_any_real_progress_is_treated_as_damaged()
    {
        var big = new StringBuilder(Header);
        // The text is ASCII, so its length in characters equals its size in bytes. The entries are
        // well formed, which leaves size as the only reason to refuse the file.
        for (int i = 0; big.Length <= SmallFile.MaxBytes; i++) big.Append($"key{i}\ti\t{i}\n");
        WriteFile(big.Append("end\n").ToString());

        FilePreferencesStore store = Open();

        Assert.False(store.HasKey("key0"));
        Assert.Contains("larger than 1048576 bytes", Assert.Single(_log.Warnings));
        Assert.True(File.Exists(store.DamagedCopy));
        Assert.False(File.Exists(_path));
    }

    [Fact]
    public void A_preferences_path_that_is_a_directory_is_reported_as_one()
    {
        Directory.CreateDirectory(_path);

        FilePreferencesStore store = Open();
        store.SetInt("a", 1);
        store.Save();

        Assert.All(_log.Warnings, w => Assert.Contains("is a directory", w));
        // One open and one save give two warnings in total; the value stays unsaved and the
        // directory is left alone.
        Assert.Equal(2, _log.Warnings.Count);
        Assert.True(store.IsDirty);
        Assert.True(Directory.Exists(_path));
    }

    [Fact]
    public void Crash_between_writing_and_replacing_keeps_the_old_file()
    {
        FilePreferencesStore store = Open();
        store.SetInt("best", 1);
        store.Save();
        byte[] before = File.ReadAllBytes(_path);

        store.SetInt("best", 2);
        // The hook runs when the temporary file is complete but has not yet replaced the real one.
        // Its exception leaves Save, as the asserts below rely on: old bytes in place, new value
        // in the temporary file, store still dirty.
        store.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Save);

        Assert.Equal(before, File.ReadAllBytes(_path));
        Assert.Contains("best\ti\t2\n", File.ReadAllText(store.TempPath));
        Assert.True(store.IsDirty);

        // The next run removes the leftover temp file and reads the old value.
        FilePreferencesStore nextRun = Open();
        Assert.False(File.Exists(nextRun.TempPath));
        Assert.Equal(1, nextRun.GetInt("best"));
        nextRun.SetInt("best", 3);
        nextRun.Save();
        Assert.Equal(3, Open().GetInt("best"));
        Assert.False(File.Exists(nextRun.TempPath));
        // A leftover temporary file is cleaned up without a warning, since nothing was lost from
        // the real file.
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void A_save_the_disk_refuses_is_said_once_stays_dirty_and_its_recovery_is_said_once()
    {
        // A plain file stands where the store needs a directory, so every save fails until it is
        // deleted.
        string blocker = _dir.Combine("blocker");
        File.WriteAllText(blocker, "a file where a directory should be");
        var store = new FilePreferencesStore(Path.Combine(blocker, "preferences.txt"), _log);

        for (int i = 0; i < 5; i++)
        {
            // The value changes each round, so the store has something to write and each save
            // really tries.
            store.SetInt("a", i);
            store.Save();
        }

        Assert.True(store.IsDirty);
        string warning = Assert.Single(_log.Warnings);
        Assert.StartsWith($"could not save preferences to {store.Path} (", warning);
        Assert.EndsWith("); each later save tries again, and this is said once until one works", warning);
        // The system's error text often ends with a full stop, which must be dropped before the
        // closing bracket.
        Assert.DoesNotContain(".)", warning);

        File.Delete(blocker);
        // No value is set first: the store is still dirty from the failed saves, and that alone
        // must make this save write.
        store.Save();
        store.SetInt("a", 9);
        // A second good save shows that the recovery is logged only once.
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Contains("saved to", Assert.Single(_log.Infos));
        Assert.Single(_log.Warnings);
        Assert.Equal(9, new FilePreferencesStore(Path.Combine(blocker, "preferences.txt"), _log).GetInt("a"));
    }

    /// <summary>
    /// Gives every store the same path and log, so a second call reads what an earlier store saved.
    /// </summary>
    private FilePreferencesStore Open() => new(_path, _log);

    /// <summary>
    /// Writes the content as UTF-8 without adding a byte order mark, and returns the exact bytes so
    /// that a test can compare them with the copy set aside.
    /// </summary>
    private byte[] WriteFile(string content)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(content);
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllBytes(_path, bytes);
        return bytes;
    }

    /// <summary>
    /// A type of its own keeps Assert.Throws from accepting a real file error in place of the
    /// staged crash.
    /// </summary>
    private sealed class SimulatedCrash : Exception;

    /// <summary>
    /// Time stands still until a test sets Now, which makes the times in the file names
    /// predictable.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
