using Rollway.Engine.Services;

namespace Rollway.Game.Tests.Shell;

/// <summary>A preferences store in memory that records every read and write by key, in order.</summary>
public sealed class RecordingPreferencesStore : IPreferencesStore
{
    private readonly MemoryPreferencesStore _inner = new();

    public List<string> Reads { get; } = new();
    public List<string> Writes { get; } = new();
    public int Saves { get; private set; }

    public bool IsDirty => _inner.IsDirty;

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(Noted(Reads, key), defaultValue);

    public void SetInt(string key, int value) => _inner.SetInt(Noted(Writes, key), value);

    public float GetFloat(string key, float defaultValue = 0) => _inner.GetFloat(Noted(Reads, key), defaultValue);

    public void SetFloat(string key, float value) => _inner.SetFloat(Noted(Writes, key), value);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void Save()
    {
        Saves++;
        _inner.Save();
    }

    // Records the key and hands it on, so the record is made before the call it stands for.
    private static string Noted(List<string> record, string key)
    {
        record.Add(key);
        return key;
    }
}
