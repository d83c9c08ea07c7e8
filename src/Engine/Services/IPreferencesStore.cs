namespace Rollway.Engine.Services;

/// <summary>
/// Small typed key/value settings that survive between runs. Keys are any non-empty text
/// without tabs or line breaks; other keys throw <see cref="ArgumentException"/>. A key that
/// is absent, or holds the other type, reads as the default (0). Use from one thread.
/// </summary>
public interface IPreferencesStore
{
    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    bool IsDirty { get; }

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes; does nothing when not dirty.</summary>
    void Save();
}
