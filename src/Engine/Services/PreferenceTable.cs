/*
 * Holds int and float preferences in one dictionary, with one typed value per key. Reads and
 * writes check the key first, and both setters go through Set, which marks the table dirty only
 * when the stored value changes. The flag then stays up until a store calls MarkClean, so that
 * call belongs after the changes have been dealt with.
 */
namespace Rollway.Engine.Services;

/// <summary>The in-memory side shared by every preferences store: values, key rules, dirty flag.</summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values;

    public PreferenceTable()
        : this(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal))
    {
    }

    /// <summary>
    /// Keeps the given dictionary itself, not a copy, and starts clean. Entries already in it have
    /// not passed CheckKey.
    /// </summary>
    public PreferenceTable(Dictionary<string, PreferenceValue> values)
    {
        _values = values;
    }

    public bool IsDirty { get; private set; }

    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public int GetInt(string key, int defaultValue)
    {
        CheckKey(key);
        // A float under this key counts as absent: after SetFloat("a", 1f), GetInt("a", 5) returns
        // 5.
        return _values.TryGetValue(key, out PreferenceValue v) && !v.IsFloat ? v.Bits : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        CheckKey(key);
        return _values.TryGetValue(key, out PreferenceValue v) && v.IsFloat ? v.Float : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    public bool HasKey(string key)
    {
        CheckKey(key);
        return _values.ContainsKey(key);
    }

    public void DeleteAll()
    {
        // Clearing an empty table changes nothing, so it does not cause a save.
        if (_values.Count > 0)
        {
            _values.Clear();
            IsDirty = true;
        }
    }

    public void MarkClean() => IsDirty = false;

    /// <summary>Throws for keys the file format cannot hold exactly.</summary>
    public static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsValidKey(key))
        {
            throw new ArgumentException(
                "A preference key must be non-empty text without tabs, line breaks or broken surrogate pairs.",
                nameof(key));
        }
    }

    public static bool IsValidKey(string key)
    {
        if (key.Length == 0)
        {
            return false;
        }

        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (c is '\t' or '\n' or '\r')
            {
                return false;
            }

            // A lone surrogate would not survive UTF-8, so the key would come back different.
            if (char.IsHighSurrogate(c) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1]))
            {
                // Steps over the low half of a valid pair; otherwise the next pass would take it
                // for a lone surrogate and refuse the key.
                i++;
            }
            else if (char.IsSurrogate(c))
            {
                return false;
            }
        }

        return true;
    }

    private void Set(string key, PreferenceValue value)
    {
        CheckKey(key);
        // Equality covers type and bits: setting int 3 twice stays clean, while float 3 over int 3
        // replaces the entry and marks the table dirty.
        if (_values.TryGetValue(key, out PreferenceValue old) && old == value)
        {
            return;
        }

        _values[key] = value;
        IsDirty = true;
    }
}
