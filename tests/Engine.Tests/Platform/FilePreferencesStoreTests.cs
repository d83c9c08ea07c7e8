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

    protected override IPreferencesStore CreateStore() => Open();

    [Fact]
    public void Missing_file_starts_empty_quietly_and_save_creates_it()
    {
        FilePreferencesStore store = Open();

        Assert.False(store.HasKey("best"));
        Assert.Empty(_log.Lines);
        Assert.False(File.Exists(_path));

        store.SetInt("best", 42);
        store.SetFloat("volume", 0.1f);
        store.Save();

        Assert.Equal(Header + "best\ti\t42\nvolume\tf\t0.1\nend\n", File.ReadAllText(_path));
        Assert.False(File.Exists(store.TempPath));
    }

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

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("v")));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
    }

    [Fact]
    public void Save_writes_nothing_when_clean()
    {
        FilePreferencesStore store = Open();
        store.SetInt("a", 1);
        store.Save();
        File.Delete(_path);

        store.Save();
        Assert.False(File.Exists(_path));

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void Editor_line_endings_and_byte_order_mark_are_accepted()
    {
        WriteFile("\uFEFFrollway-preferences 1\r\nbest\ti\t9\r\nend\r\n");

        FilePreferencesStore store = Open();

        Assert.Equal(9, store.GetInt("best"));
        Assert.Empty(_log.Warnings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("just some text\n")]
    [InlineData("rollway-preferences 2\nend\n")]
    [InlineData(Header)]
    [InlineData(Header + "a\ti\t1\n")]
    [InlineData(Header + "a\ti\t1\nend")]
    [InlineData(Header + "a\ti\t1\nend\nmore\n")]
    [InlineData(Header + "a\ti\nend\n")]
    [InlineData(Header + "a\ti\t1\textra\nend\n")]
    [InlineData(Header + "\ti\t1\nend\n")]
    [InlineData(Header + "a\tx\t1\nend\n")]
    [InlineData(Header + "a\ti\t1.5\nend\n")]
    [InlineData(Header + "a\ti\t99999999999\nend\n")]
    [InlineData(Header + "a\ti\t\nend\n")]
    [InlineData(Header + "a\tf\tabc\nend\n")]
    [InlineData(Header + "a\ti\t1\na\ti\t2\nend\n")]
    [InlineData(Header + "a\ti\t1\n\nend\n")]
    public void DamagedFileIsSetAsideWithAWarningAndStoreStartsEmpty(string content)
    {
        byte[] original = WriteFile(content);

        FilePreferencesStore store = Open();

        Assert.False(store.HasKey("a"));
        Assert.False(store.IsDirty);
        string warning = Assert.Single(_log.Warnings);
        Assert.Contains(_path, warning);
        Assert.False(File.Exists(_path));
        Assert.Equal(original, File.ReadAllBytes(store.DamagedPath));
    }

    [Fact]
    public void New_damage_replaces_an_older_bad_file_and_saving_starts_afresh()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllText(_path + ".bad", "from an earlier run");
        byte[] invalidUtf8 = [.. Encoding.UTF8.GetBytes(Header + "a\ti\t"), 0xFF, 0xFE, (byte)'\n', .. "end\n"u8];
        File.WriteAllBytes(_path, invalidUtf8);

        FilePreferencesStore store = Open();
        store.SetInt("b", 3);
        store.Save();

        Assert.Equal(invalidUtf8, File.ReadAllBytes(_path + ".bad"));
        Assert.Equal(3, Open().GetInt("b"));
    }

    [Fact]
    public void Crash_between_writing_and_replacing_keeps_the_old_file()
    {
        FilePreferencesStore store = Open();
        store.SetInt("best", 1);
        store.Save();
        byte[] before = File.ReadAllBytes(_path);

        store.SetInt("best", 2);
        store.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Save);

        Assert.Equal(before, File.ReadAllBytes(_path));
        Assert.Contains("best\ti\t2\n", File.ReadAllText(store.TempPath));
        Assert.True(store.IsDirty);

        // The next run reads the old value and saves over the leftover temp file.
        FilePreferencesStore nextRun = Open();
        Assert.Equal(1, nextRun.GetInt("best"));
        nextRun.SetInt("best", 3);
        nextRun.Save();
        Assert.Equal(3, Open().GetInt("best"));
        Assert.False(File.Exists(nextRun.TempPath));
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void Save_that_the_disk_refuses_is_logged_and_stays_dirty()
    {
        File.WriteAllText(_dir.Combine("blocker"), "a file where a directory should be");
        var store = new FilePreferencesStore(_dir.Combine("blocker", "preferences.txt"), _log);
        _log.Warnings.Clear();

        store.SetInt("a", 1);
        store.Save();

        Assert.True(store.IsDirty);
        Assert.Contains("could not save preferences", Assert.Single(_log.Warnings));
    }

    private FilePreferencesStore Open() => new(_path, _log);

    private byte[] WriteFile(string content)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(content);
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllBytes(_path, bytes);
        return bytes;
    }

    private sealed class SimulatedCrash : Exception;
}
