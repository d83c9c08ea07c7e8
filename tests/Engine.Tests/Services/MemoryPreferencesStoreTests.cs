/*
 * Runs the tests inherited from PreferencesStoreContract against the in-memory store.
 */
using Rollway.Engine.Services;

namespace Rollway.Engine.Tests.Services;

public sealed class MemoryPreferencesStoreTests : PreferencesStoreContract
{
    protected override IPreferencesStore CreateStore() => new MemoryPreferencesStore();
}
