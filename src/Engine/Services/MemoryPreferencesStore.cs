namespace Rollway.Engine.Services;

/// <summary>Preferences that live only as long as the process; Save just clears the dirty flag.</summary>
public sealed class MemoryPreferencesStore : TablePreferencesStore
{
    private protected override PreferenceTable Table { get; } = new();

    public override void Save() => Table.MarkClean();
}
