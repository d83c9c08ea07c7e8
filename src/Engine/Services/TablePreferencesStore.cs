namespace Rollway.Engine.Services;

/// <summary>
/// The reads and writes every preferences store makes on its in-memory <see cref="PreferenceTable"/>;
/// a store adds only where the table comes from and what <see cref="Save"/> does with it.
/// </summary>
public abstract class TablePreferencesStore : IPreferencesStore
{
    private protected TablePreferencesStore()
    {
    }

    public bool IsDirty => Table.IsDirty;

    private protected abstract PreferenceTable Table { get; }

    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Table.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Table.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Table.SetFloat(key, value);

    public bool HasKey(string key) => Table.HasKey(key);

    public void DeleteAll() => Table.DeleteAll();

    public abstract void Save();
}
