/*
 * Holds the tests that any IPreferencesStore must pass: defaults, typed values, the dirty flag and
 * rejected keys. xUnit runs inherited tests in each concrete subclass, which supplies only
 * CreateStore. The tests work through the interface alone, so they need no knowledge of where a
 * store keeps its data.
 */
using System.Text.RegularExpressions;
using Rollway.Engine.Services;

namespace Rollway.Engine.Tests.Services;

/// <summary>Behaviour every preferences store shares; each store's test class derives from this.</summary>
public abstract class PreferencesStoreContract
{
    /// <summary>
    /// Must return an empty store with nothing unsaved, since the tests start by expecting defaults
    /// and a clean IsDirty.
    /// </summary>
    protected abstract IPreferencesStore CreateStore();

    [Fact]
    public void Absent_keys_read_as_default()
    {
        IPreferencesStore store = CreateStore();

        Assert.Equal(0, store.GetInt("best"));
        Assert.Equal(0f, store.GetFloat("volume"));
        Assert.Equal(7, store.GetInt("best", 7));
        Assert.False(store.HasKey("best"));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Values_read_back_only_as_the_type_they_were_set_with()
    {
        IPreferencesStore store = CreateStore();

        store.SetInt("level", -5);
        store.SetFloat("volume", 2.5f);

        Assert.Equal(-5, store.GetInt("level"));
        Assert.Equal(2.5f, store.GetFloat("volume"));
        // A read of the other type gives the default; it neither converts the value nor throws.
        Assert.Equal(0f, store.GetFloat("level"));
        Assert.Equal(0, store.GetInt("volume"));
        Assert.True(store.HasKey("level"));

        // A key holds one value of one type, so setting a float replaces the integer and GetInt
        // falls back to 0.
        store.SetFloat("level", 1.5f);
        Assert.Equal(1.5f, store.GetFloat("level"));
        Assert.Equal(0, store.GetInt("level"));
    }

    [Fact]
    public void Dirty_means_changed_since_last_save()
    {
        IPreferencesStore store = CreateStore();

        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        // Writing the value already held is no change, so it must not cause another save.
        store.SetInt("a", 1);
        Assert.False(store.IsDirty);

        store.SetFloat("z", 0f);
        store.Save();
        // 0f == -0f is true in C#, so a store that compares with == would miss this change.
        store.SetFloat("z", -0f);
        Assert.True(store.IsDirty);
        store.Save();

        store.DeleteAll();
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("z"));
        store.Save();

        // The store is already empty, so deleting again changes nothing and leaves it clean.
        store.DeleteAll();
        Assert.False(store.IsDirty);
    }

    // Keys are written escaped: attribute strings cannot carry lone surrogates.
    [Theory]
    [InlineData("")]
    [InlineData(@"a\tb")]
    [InlineData(@"a\nb")]
    [InlineData(@"a\rb")]
    [InlineData(@"lone \uD800 high")]
    [InlineData(@"\uDC00 lone low")]
    [InlineData(@"swapped \uDC00\uD800 pair")]
    public void KeysTheFileCannotHoldAreRejected(string escapedKey)
    {
        // Turns the written escapes into real characters, such as \t into a tab. In the swapped
        // case both halves are present, but low before high does not form a valid pair.
        string key = Regex.Unescape(escapedKey);
        IPreferencesStore store = CreateStore();

        Assert.Throws<ArgumentException>(() => store.SetInt(key, 1));
        Assert.Throws<ArgumentException>(() => store.SetFloat(key, 1f));
        Assert.Throws<ArgumentException>(() => store.GetInt(key));
        Assert.Throws<ArgumentException>(() => store.GetFloat(key));
        Assert.Throws<ArgumentException>(() => store.HasKey(key));
        // A rejected key must leave no trace, not even a dirty flag.
        Assert.False(store.IsDirty);
    }
}
