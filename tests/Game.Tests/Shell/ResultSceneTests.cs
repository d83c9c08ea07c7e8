/*
 * Loads the result scene for a level just passed and checks the record, the stars, the sounds and
 * the way out through its buttons. Passed prepares the state first, because the scene rates,
 * unlocks and saves while it loads; by the time the helper returns, that work is done. Two numbers
 * must be kept apart: main.stage_num is the level being played, while gameData.stage_num is the
 * highest one reached.
 */
using Rollway.Engine;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Tests.Shell;

public sealed class ResultSceneTests
{
    private static readonly Color Black = new(0, 0, 0, 1);

    /// <summary>The menu booted, then the result scene loaded for a passed level as the play scene would.</summary>
    private static ShellHarness Passed(int level, int rating, int bestBefore, int reached, int sound = 1)
    {
        var shell = ShellHarness.Boot(new MemoryPreferencesStore());
        var main = shell.Main;
        main.gameData.stage_num = reached;
        main.gameData.sound_condition = sound;
        // Level 601 has no slot, so bestBefore is dropped for it instead of indexing past the
        // array.
        if (GameData.TryGetSlot(level, out int slot)) main.gameData.star_num[slot] = bestBefore;
        main.stage_num = level;
        main.star_num = rating;
        // Set above zero so that the tests can see the result scene clear both.
        shell.Reward.hintNum = 2;
        shell.Reward.MPNum = 1;
        shell.LoadScene("Pass");
        return shell;
    }

    [Theory]
    // level, rating, best before, reached before -> best after, current after, reached after, star 2 black, star 3 black
    [InlineData(7, 2, 3, 7, 3, 8, 8, false, true)]
    [InlineData(7, 3, 1, 7, 3, 8, 8, false, false)]
    [InlineData(7, 1, 0, 30, 1, 8, 30, true, true)]
    [InlineData(100, 3, 0, 100, 3, 101, 101, false, false)]
    [InlineData(101, 2, 1, 101, 2, 101, 101, false, true)]
    [InlineData(600, 3, 0, 600, 3, 600, 600, false, false)]
    public void Passing_a_level_keeps_the_best_rating_advances_unlocks_and_saves(
        int level, int rating, int bestBefore, int reached, int bestAfter, int current, int reachedAfter, bool star2Black, bool star3Black)
    {
        // A pass moves the current level on by one up to level 100; from 101 it stays put, as the
        // 101 and 600 rows show. The reached level only rises: passing 7 with 30 reached makes 8
        // current and leaves 30.
        var shell = Passed(level, rating, bestBefore, reached);
        var control = shell.Named("PassControl").GetComponent<PassControl>()!;
        var data = shell.Main.gameData;

        Assert.Equal("Level " + level, control.TextLevel.GetComponent<Text>()!.Content);
        // The better rating wins: a new 2 against an old 3 keeps 3, a new 3 against an old 1 gives
        // 3.
        Assert.Equal(bestAfter, data.star_num[level - 1]);
        Assert.Equal(current, shell.Main.stage_num);
        Assert.Equal(reachedAfter, data.stage_num);
        // Star 1 is lit for any pass, star 2 needs a rating of 2 and star 3 a rating of 3.
        Assert.NotEqual(Black, control.Star1.GetComponent<Image>()!.Color);
        Assert.Equal(star2Black, control.Star2.GetComponent<Image>()!.Color == Black);
        Assert.Equal(star3Black, control.Star3.GetComponent<Image>()!.Color == Black);
        Assert.Equal(reachedAfter, shell.World.Prefs.GetInt("stage_num"));
        Assert.Equal(bestAfter, shell.World.Prefs.GetInt("star_num" + (level - 1)));
        Assert.Equal((0, 0), (shell.Reward.hintNum, shell.Reward.MPNum));
    }

    [Fact]
    public void A_level_beyond_the_last_slot_is_not_rated_but_is_still_unlocked_and_saved()
    {
        var shell = Passed(601, 3, 0, 601);

        // The rating of 3 finds no slot, so the total stays 0, yet the level number itself is
        // still saved.
        Assert.Equal(0, shell.Main.gameData.star_total);
        Assert.Equal(601, shell.Main.stage_num);
        Assert.Equal(601, shell.World.Prefs.GetInt("stage_num"));
        Assert.Equal("Level 601", shell.Named("TextLevel").GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(7, 7, 8)]
    [InlineData(100, 100, 101)]
    [InlineData(101, 101, 101)]
    public void Replay_plays_the_level_just_passed_and_next_the_one_after(int level, int replayed, int next)
    {
        var replay = Passed(level, 3, 0, level);
        // Passing 7 has already moved the current level to 8, so replay has to step back. Passing
        // 101 moved nothing, and stepping back there would wrongly start 100.
        replay.Click("ButtonReset");
        Assert.Equal(("Stage", replayed), (replay.Scene, replay.Main.stage_num));
        // Replaying must not undo the unlock: the reached level stays one higher for levels up to
        // 100.
        Assert.Equal(level + (level <= 100 ? 1 : 0), replay.Main.gameData.stage_num);

        // The first shell has left the result scene, so the other button needs a fresh one.
        var forward = Passed(level, 3, 0, level);
        forward.Click("ButtonNextLevel");
        Assert.Equal(("Stage", next), (forward.Scene, forward.Main.stage_num));
    }

    [Fact]
    public void Menu_goes_back_to_the_menu_and_each_button_arms_the_interstitial_past_5()
    {
        var shell = Passed(7, 3, 0, 7);
        // Above the limit of 5, so the press must reset the counter to zero and lead to one
        // interstitial.
        shell.Main.gameData.admobCnt = 6f;

        shell.Click("ButtonMain");

        Assert.Equal("Main", shell.Scene);
        Assert.Equal(0f, shell.Main.gameData.admobCnt);
        // Ads report from other threads, so they have to settle before the shows are counted.
        shell.SettleAds();
        Assert.Equal(1, shell.Ads!.ShowCount(Rollway.Engine.Ads.LocalAdFormat.Interstitial));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Applause_at_once_and_the_jingle_after_0_3_s_only_with_sound_on(int sound, bool heard)
    {
        var shell = Passed(7, 3, 0, 7, sound);
        var sounds = shell.Named("PassSound").GetComponent<PassSoundControl>()!;

        Assert.Equal(heard, shell.Played.Contains("applause"));
        // Too early for the jingle in both rows, so this holds with sound on as well.
        Assert.DoesNotContain("pass", shell.Played);
        shell.Wait(0.3f);
        Assert.Equal(heard, shell.Played.Contains("pass"));
        // With sound off the timer must not even start.
        if (!heard) Assert.Equal(0f, sounds.time);
    }
}
