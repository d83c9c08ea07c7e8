/*
 * Checks how the progress record is loaded from a preferences store at boot and written back on a
 * save, a pause, a loss of focus or a quit. A test fills a store, boots the game on it through
 * ShellHarness.Boot and compares the live gameData with the stored keys. The store has to be
 * filled before Boot, because the record is read there. RecordingPreferencesStore stands in for
 * the plain memory store where the order or number of reads and writes matters.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Engine.Services;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Shell;

public sealed class ProgressStoreTests
{
    public static TheoryData<string, Action<IPreferencesStore>> StoresThatGetDefaults => new()
    {
        { "empty store", _ => { } },
        {
            "reached level 0 with ratings and switches stored", p =>
            {
                p.SetInt("stage_num", 0);
                p.SetInt("sound_condition", 0);
                p.SetInt("music_condition", 0);
                // 4.5 is a finite count that loads unchanged at reached level 5, so reading 0 in
                // this case is due to the reached level of 0.
                p.SetFloat("admobCnt", 4.5f);
                // Slots 0 and 599 are the two ends of the 600 ratings, so clearing just part of
                // the array would show.
                p.SetInt("star_num0", 3);
                p.SetInt("star_num599", 2);
            }
        },
    };

    [Theory]
    [MemberData(nameof(StoresThatGetDefaults))]
    public void Nothing_reached_yet_gives_the_first_run_defaults_which_the_next_save_writes(string store, Action<IPreferencesStore> fill)
    {
        var prefs = new MemoryPreferencesStore();
        fill(prefs);

        var shell = ShellHarness.Boot(prefs);
        var data = shell.Main.gameData;

        Assert.True(data.stage_num == 1, store);
        Assert.Equal((1, 1, 0f, 0), (data.sound_condition, data.music_condition, data.admobCnt, data.star_total));
        Assert.All(data.star_num, r => Assert.Equal(0, r));
        Assert.True(shell.App.GetComponent<AudioSource>()!.IsPlaying);

        // For the filled store the zeros below prove that the old ratings 3 and 2 were
        // overwritten, not merely ignored while loading.
        shell.Main.SaveGameData();
        Assert.Equal(1, prefs.GetInt("stage_num"));
        Assert.Equal(0, prefs.GetInt("star_num0"));
        Assert.Equal(0, prefs.GetInt("star_num599"));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(4.5f, 4.5f)]
    public void An_ad_counter_that_is_not_a_finite_number_reads_as_zero(float stored, float read)
    {
        var prefs = new MemoryPreferencesStore();
        // A reached level above 0 keeps the first-run defaults out of play; they would set the
        // counter to 0 whatever was stored.
        prefs.SetInt("stage_num", 5);
        prefs.SetFloat("admobCnt", stored);

        var shell = ShellHarness.Boot(prefs);

        Assert.Equal(read, shell.Main.gameData.admobCnt);
    }

    [Fact]
    public void The_rating_total_is_the_sum_of_the_slots_whatever_was_stored()
    {
        var prefs = new MemoryPreferencesStore();
        prefs.SetInt("stage_num", 9);
        // The stored total is wrong on purpose: the slots give 3 + 3 + 1 = 7, so 99 must not
        // survive loading.
        prefs.SetInt("star_total", 99);
        prefs.SetInt("star_num0", 3);
        prefs.SetInt("star_num1", 3);
        prefs.SetInt("star_num599", 1);

        var shell = ShellHarness.Boot(prefs);

        Assert.Equal(7, shell.Main.gameData.star_total);
        Assert.Equal(1, shell.Main.gameData.star_num[599]);
    }

    [Fact]
    public void Loading_and_saving_use_the_keys_in_their_order()
    {
        var prefs = new RecordingPreferencesStore();
        var shell = ShellHarness.Boot(prefs);
        var ratings = Enumerable.Range(0, 600).Select(i => "star_num" + i).ToList();

        // star_total is missing from the reads because it is computed from the slots; a save still
        // writes it, after the last rating.
        Assert.Equal(new[] { "stage_num", "sound_condition", "music_condition", "admobCnt" }.Concat(ratings), prefs.Reads);

        prefs.Writes.Clear();
        shell.Main.SaveGameData();
        Assert.Equal(new[] { "stage_num", "sound_condition", "music_condition", "admobCnt" }.Concat(ratings).Append("star_total"), prefs.Writes);
    }

    [Fact]
    public void Music_switch_off_at_launch_keeps_the_music_stopped()
    {
        var prefs = new MemoryPreferencesStore();
        // With reached level 0 the defaults would switch the music on again and hide the stored 0.
        prefs.SetInt("stage_num", 3);
        prefs.SetInt("music_condition", 0);

        var shell = ShellHarness.Boot(prefs);

        Assert.False(shell.App.GetComponent<AudioSource>()!.IsPlaying);
        Assert.DoesNotContain("music", shell.Played);
    }

    [Fact]
    public void Returning_to_the_menu_keeps_one_app_object_its_record_and_its_music()
    {
        var prefs = new RecordingPreferencesStore();
        var shell = ShellHarness.Boot(prefs);
        var app = shell.App;
        // 42 is set on the live record alone, so a second load from the store would be noticed, by
        // value and by read count.
        shell.Main.gameData.stage_num = 42;
        int reads = prefs.Reads.Count;

        shell.LoadScene("Pass");
        shell.LoadScene("Main");
        // The second Main in a row covers a menu that replaces a menu, not just a return from
        // another scene.
        shell.LoadScene("Main");

        var apps = shell.World.FindAllWithTag(SceneTags.Main);
        Assert.Same(app, Assert.Single(apps));
        Assert.Equal(42, shell.Main.gameData.stage_num);
        Assert.Equal(reads, prefs.Reads.Count);
        // Played gains an entry per start, so a single "music" means the tune from launch kept
        // running and was not restarted.
        Assert.Single(shell.Played, "music");
        Assert.True(app.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Single(shell.World.Objects, o => o.IsAlive && o.Name == "AdCardCanvas");
    }

    [Fact]
    public void Pausing_or_losing_focus_saves_and_writes_the_store_and_resuming_writes_nothing()
    {
        var prefs = new RecordingPreferencesStore();
        var shell = ShellHarness.Boot(prefs);

        // Each event gets its own level (5, 6, 7), so a value saved by an earlier event cannot
        // satisfy a later check.
        shell.Main.gameData.stage_num = 5;
        shell.World.ApplicationPause(true);
        Assert.Equal(5, prefs.GetInt("stage_num"));
        // A clean store shows that the values were flushed with Save as well as set.
        Assert.False(prefs.IsDirty);

        shell.Main.gameData.stage_num = 6;
        shell.World.ApplicationFocus(false);
        Assert.Equal(6, prefs.GetInt("stage_num"));

        prefs.Writes.Clear();
        shell.World.ApplicationPause(false);
        shell.World.ApplicationFocus(true);
        Assert.Empty(prefs.Writes);

        shell.Main.gameData.stage_num = 7;
        shell.World.ApplicationQuit();
        Assert.Equal(7, prefs.GetInt("stage_num"));
        Assert.False(prefs.IsDirty);
    }

    [Fact]
    public void Reset_data_with_progress_changes_nothing_and_writes_the_record()
    {
        var prefs = new RecordingPreferencesStore();
        var shell = ShellHarness.Boot(prefs);
        shell.Main.gameData.stage_num = 12;
        // 0 differs from the default of 1, so a reset to defaults would show in the switch as well
        // as in the level.
        shell.Main.gameData.sound_condition = 0;
        prefs.Writes.Clear();

        shell.Main.ResetData();

        Assert.Equal((12, 0), (shell.Main.gameData.stage_num, shell.Main.gameData.sound_condition));
        // One full save is 4 leading keys + 600 ratings + star_total = 605 writes; a second save
        // would double that.
        Assert.Equal(605, prefs.Writes.Count);
    }

    [Theory]
    [InlineData("Main", true)]
    [InlineData("Pass", false)]
    public void Back_shows_the_quit_dialog_only_in_a_scene_that_has_one(string scene, bool hasDialog)
    {
        var shell = ShellHarness.Boot();
        shell.LoadScene(scene);

        shell.Host.KeyPress(Key.Escape);
        // The second press must neither hide the dialog again nor leave the scene.
        shell.Host.KeyPress(Key.Escape);

        var dialog = shell.World.FindWithTag(SceneTags.QuitDialog);
        Assert.Equal(hasDialog, dialog != null);
        // Dialogs are shown and hidden by scale, so finding the object is not enough: scale one
        // means it is visible.
        if (dialog != null) Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
        Assert.Equal(scene, shell.Scene);
    }
}
