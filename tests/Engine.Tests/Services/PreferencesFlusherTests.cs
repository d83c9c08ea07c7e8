/*
 * Tests when PreferencesFlusher, run as a system of a World, saves a dirty preferences store.
 * WorldWith joins the flusher to a RefusingStore, which counts save attempts and can be told to
 * fail them. Each call to world.Frame advances the clock by one fixed frame and gives the flusher
 * its chance to save. The tests read the back-off from the change in the attempt count.
 */
using Rollway.Engine.Hosting;
using Rollway.Engine.Services;

namespace Rollway.Engine.Tests.Services;

public sealed class PreferencesFlusherTests
{
    // A frame time a float holds exactly, so the waits come out in whole frames.
    private const float Frame = 1 / 16f;

    [Fact]
    public void A_save_that_keeps_failing_is_tried_after_one_second_then_doubling_waits_up_to_a_minute()
    {
        var (world, store) = WorldWith(new RefusingStore { Refusing = true });

        var attempts = new List<double>();
        for (int frame = 0; frame < 300 * 16; frame++)
        {
            // A new value in every frame keeps the store dirty and shows that fresh changes do not
            // cut the wait short.
            store.SetInt("changed", frame);
            int before = store.Saves;
            world.Frame(Frame);
            // The clock has already moved past this frame, so one frame is taken off to get the
            // time at its start; the first attempt then counts as 0.
            if (store.Saves > before) attempts.Add(world.Time.UnscaledTimeSinceStart - Frame);
        }

        // The gaps are 1, 2, 4, 8, 16 and 32 seconds, then 60 instead of 64 from there on.
        Assert.Equal([0, 1, 3, 7, 15, 31, 63, 123, 183, 243], attempts.Take(10));
    }

    [Fact]
    public void Once_a_save_works_again_every_change_is_written_in_its_own_frame()
    {
        var (world, store) = WorldWith(new RefusingStore { Refusing = true });
        store.SetInt("a", 1);
        for (int i = 0; i < 160; i++) world.Frame(Frame); // ten seconds of refusals: the wait has grown to 8 s

        store.Refusing = false;
        store.Save(); // the game's own save on focus loss goes through
        // This frame lets the flusher see a clean store and drop its wait. Otherwise the next
        // attempt would come only at 15 seconds, and the change below would not be saved in its
        // own frame.
        world.Frame(Frame);
        int saves = store.Saves;
        store.SetInt("a", 2);
        world.Frame(Frame);

        Assert.Equal(saves + 1, store.Saves);
        Assert.False(store.IsDirty);
    }

    private static (World, RefusingStore) WorldWith(RefusingStore store)
    {
        var world = new World(new HostServices { Prefs = store });
        world.AddSystem(new PreferencesFlusher());
        return (world, store);
    }

    /// <summary>A store whose saves fail (it stays dirty) while <see cref="Refusing"/>; counts the attempts.</summary>
    private sealed class RefusingStore : IPreferencesStore
    {
        private readonly MemoryPreferencesStore _inner = new();

        public bool Refusing { get; set; }
        public int Saves { get; private set; }
        public bool IsDirty => _inner.IsDirty;

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => _inner.SetInt(key, value);
        public float GetFloat(string key, float defaultValue = 0) => _inner.GetFloat(key, defaultValue);
        public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteAll() => _inner.DeleteAll();

        public void Save()
        {
            // Counted before the refusal is checked, so failed attempts show up too. A refused
            // save skips the inner store, which therefore stays dirty.
            Saves++;
            if (!Refusing) _inner.Save();
        }
    }
}
