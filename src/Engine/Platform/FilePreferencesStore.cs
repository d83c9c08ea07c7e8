using System.Globalization;
using Rollway.Engine.Services;

namespace Rollway.Engine.Platform;

/// <summary>
/// Preferences kept in a text file (see <see cref="PreferencesFileFormat"/>). Loaded once at
/// construction; <see cref="Save"/> replaces the file atomically, so a crash leaves either the
/// old file or the new one, and the temporary file such a crash leaves is removed at the next
/// construction. A damaged file (or one far larger than any real progress) is set aside
/// as "&lt;path&gt;.&lt;time&gt;.bad", each damaged file under a name of its own, with a warning, and
/// the store starts empty. A save the disk refuses is reported once until a save works again. Use
/// from one thread.
/// </summary>
public sealed class FilePreferencesStore : TablePreferencesStore
{
    private readonly ILog _log;
    private readonly TimeProvider _clock;
    private readonly PreferenceTable _table;
    private bool _saveFailing;

    /// <param name="clock">Gives the time a damaged file's copy is named after; the system clock when null.</param>
    public FilePreferencesStore(string path, ILog log, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        _clock = clock ?? TimeProvider.System;
        // A save cut off by a crash or a kill leaves its temporary file; the file itself holds the last complete save.
        TryDeleteTemp();
        _table = Load();
    }

    public string Path { get; }

    public string TempPath => Path + ".tmp";

    /// <summary>Where the damaged file found at construction was kept, or none.</summary>
    public string? DamagedCopy { get; private set; }

    private protected override PreferenceTable Table => _table;

    /// <summary>
    /// Called once the new contents are safely on disk in <see cref="TempPath"/> and before
    /// they replace the file. Lets tests stand in for a crash at the worst moment.
    /// </summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>
    /// Writes the temp file, flushes it to disk, then renames it over the file. If the disk
    /// refuses, the store stays dirty so a later Save can retry; the first refusal is logged as a
    /// warning, and the first save that works after it as information.
    /// </summary>
    public override void Save()
    {
        if (!_table.IsDirty)
        {
            return;
        }

        byte[] bytes = PreferencesFileFormat.Write(_table.Values);
        try
        {
            if (Directory.Exists(Path))
            {
                throw new IOException("it is a directory, not a file");
            }

            string? directory = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            BeforeReplace?.Invoke();
            File.Move(TempPath, Path, overwrite: true);
            _table.MarkClean();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing)
            {
                _log.Warning($"could not save preferences to {Path} ({e.Message.TrimEnd('.')}); each later save tries again, and this is said once until one works");
            }

            _saveFailing = true;
            TryDeleteTemp();
            return;
        }

        if (_saveFailing)
        {
            _saveFailing = false;
            _log.Info($"preferences saved to {Path} again");
        }
    }

    private PreferenceTable Load()
    {
        if (Directory.Exists(Path))
        {
            _log.Warning($"cannot read preferences file {Path}: it is a directory, not a file; using defaults");
            return new PreferenceTable();
        }

        byte[]? bytes;
        try
        {
            bytes = SmallFile.Read(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new PreferenceTable();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"cannot read preferences file {Path} ({e.Message.TrimEnd('.')}); using defaults");
            return new PreferenceTable();
        }

        string? problem = $"larger than {SmallFile.MaxBytes} bytes";
        if (bytes != null && PreferencesFileFormat.TryRead(bytes, out Dictionary<string, PreferenceValue>? values, out problem))
        {
            return new PreferenceTable(values);
        }

        DamagedCopy = SetAsideDamaged();
        string kept = DamagedCopy != null ? $"kept it as {DamagedCopy}" : "could not keep a copy of it";
        _log.Warning($"preferences file {Path} is damaged ({problem}); {kept}; using defaults");
        return new PreferenceTable();
    }

    /// <summary>Moves (else copies) the damaged file to a name of its own beside it; returns that name, or none.</summary>
    private string? SetAsideDamaged()
    {
        string copy = FreeDamagedName();
        try
        {
            File.Move(Path, copy);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Fall back to a copy; the damaged original is replaced by the next Save.
        }

        try
        {
            File.Copy(Path, copy);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>"&lt;path&gt;.2025-01-31T09-05-00Z.bad" at the clock's time, with "-2", "-3" … when that name is taken.</summary>
    private string FreeDamagedName()
    {
        string stamp = _clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH-mm-ss'Z'", CultureInfo.InvariantCulture);
        string name = $"{Path}.{stamp}.bad";
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++)
        {
            name = string.Create(CultureInfo.InvariantCulture, $"{Path}.{stamp}-{n}.bad");
        }

        return name;
    }

    private void TryDeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next Save truncates it anyway.
        }
    }
}
