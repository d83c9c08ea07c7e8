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

    public int GetInt(string key, int defaultValue = 0)
    {
        Reads.Add(key);
        return _inner.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        Writes.Add(key);
        _inner.SetInt(key, value);
    }

    public float GetFloat(string key, float defaultValue = 0)
    {
        Reads.Add(key);
        return _inner.GetFloat(key, defaultValue);
    }

    public void SetFloat(string key, float value)
    {
        Writes.Add(key);
        _inner.SetFloat(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void Save()
    {
        Saves++;
        _inner.Save();
    }
}
