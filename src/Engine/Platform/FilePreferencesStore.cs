using Rollway.Engine.Services;

namespace Rollway.Engine.Platform;

/// <summary>
/// Preferences kept in a text file (see <see cref="PreferencesFileFormat"/>). Loaded once at
/// construction; <see cref="Save"/> replaces the file atomically, so a crash leaves either the
/// old file or the new one. A damaged file is set aside as "&lt;path&gt;.bad" with a warning and
/// the store starts empty. Use from one thread.
/// </summary>
public sealed class FilePreferencesStore : TablePreferencesStore
{
    private readonly ILog _log;
    private readonly PreferenceTable _table;

    public FilePreferencesStore(string path, ILog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        _table = Load();
    }

    public string Path { get; }

    public string TempPath => Path + ".tmp";

    public string DamagedPath => Path + ".bad";

    private protected override PreferenceTable Table => _table;

    /// <summary>
    /// Called once the new contents are safely on disk in <see cref="TempPath"/> and before
    /// they replace the file. Lets tests stand in for a crash at the worst moment.
    /// </summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>
    /// Writes the temp file, flushes it to disk, then renames it over the file. If the disk
    /// refuses, a warning is logged and the store stays dirty so a later Save can retry.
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
            _log.Warning($"could not save preferences to {Path}: {e.Message}");
            TryDeleteTemp();
        }
    }

    private PreferenceTable Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new PreferenceTable();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"cannot read preferences file {Path}: {e.Message}; using defaults");
            return new PreferenceTable();
        }

        if (PreferencesFileFormat.TryRead(bytes, out Dictionary<string, PreferenceValue>? values, out string? problem))
        {
            return new PreferenceTable(values);
        }

        string kept = SetAsideDamaged()
            ? $"kept it as {DamagedPath}"
            : "could not keep a copy of it";
        _log.Warning($"preferences file {Path} is damaged ({problem}); {kept}; using defaults");
        return new PreferenceTable();
    }

    private bool SetAsideDamaged()
    {
        try
        {
            File.Move(Path, DamagedPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Fall back to a copy; the damaged original is replaced by the next Save.
        }

        try
        {
            File.Copy(Path, DamagedPath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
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
