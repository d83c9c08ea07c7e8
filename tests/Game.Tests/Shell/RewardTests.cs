/*
 * Follows a rewarded ad from the button that requests it, through the card and its countdown, to
 * the payout by AdmobReward: more mana or a level skip. Other tests cover early closing, a play
 * scene that has gone, a failed show and retries of failed loads. Ad events arrive from worker
 * threads and are acted on in a frame step, so tests call SettleAds after an ad action before they
 * read its result. Levels come from BootLevel, which registers the given level and the one after
 * it.
 */
using Rollway.Engine.Ads;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Shell;

public sealed class RewardTests
{
    /// <summary>
    /// Looked up by tag on each call, so it finds the slider of the scene that is live at that
    /// moment.
    /// </summary>
    private static SliderMPControl Mana(ShellHarness shell) => shell.World.Find<SliderMPControl>(SceneTags.SliderMp);

    /// <summary>Requests a reward with a play-scene button, lets the card count down and closes it.</summary>
    private static void WatchAd(ShellHarness shell, string button)
    {
        shell.Click(button);
        Assert.True(shell.Reward.ShowAd);
        shell.SettleAds();
        Assert.Equal(LocalAdFormat.Rewarded, shell.Ads!.Showing!.Format);
        // 0.2 s outlasts the 0.1 s countdown of the harness's default ads, so the reward is earned
        // before the card is closed.
        shell.Wait(0.2f);
        shell.SettleAds();
        shell.Click("ButtonAdClose");
        shell.SettleAds();
    }

    [Fact]
    public void A_mana_top_up_raises_10_to_30_fills_the_meter_and_disables_the_button_at_the_limit()
    {
        var shell = ShellHarness.BootLevel(7, maxMp: 10f, hintMp: 1);
        // Spending 7 of 10 leaves 3, which tells a full refill to 30 apart from adding the 20
        // extra points (that would give 23).
        Mana(shell).Cost(7);
        Assert.Equal(3, Mana(shell).mp);

        WatchAd(shell, "Mana Button");

        Assert.Equal((30f, 30), (Mana(shell).max_mp, Mana(shell).mp));
        Assert.Equal(1, shell.Reward.MPNum);
        Assert.False(shell.Named("Mana Button").GetComponent<Button>()!.Interactable);
        Assert.False(shell.Reward.ShowAd);
        Assert.Equal(0, shell.Reward.rewardType);
    }

    [Theory]
    [InlineData(100, 101)]
    [InlineData(101, 102)]
    public void A_level_skip_raises_the_current_and_reached_level_and_plays_the_next(int level, int next)
    {
        var shell = ShellHarness.BootLevel(level);
        // The reached level starts equal to the current one, so the skip has to raise both.
        shell.Main.gameData.stage_num = level;

        WatchAd(shell, "Skip Button");
        // A scene load takes one frame to build the scene and one to start it.
        shell.Host.Frames(2);

        Assert.Equal("Stage", shell.Scene);
        Assert.Equal((next, next), (shell.Main.stage_num, shell.Main.gameData.stage_num));
        Assert.Equal(next, shell.World.Prefs.GetInt("stage_num"));
        Assert.Equal("Level " + next, shell.Control.TextLevel.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Earned_and_closed_in_one_frame_applies_the_reward_once_and_loads_a_new_ad()
    {
        var shell = ShellHarness.BootLevel(7, ads: new LocalAdsOptions(TimeSpan.Zero, 0.1f, 1f), maxMp: 10f, hintMp: 3);
        shell.Click("Mana Button");
        shell.SettleAds();
        // Counted after the shown ad was loaded, so the later + 1 is the replacement alone.
        int loads = shell.Ads!.LoadCount(LocalAdFormat.Rewarded);

        // The provider is ticked and closed directly, with no host frame between, so that both the
        // earned and the closed event are waiting when the next frame runs.
        shell.Ads.Tick(1f);
        shell.Ads.CloseShowing();
        Assert.True(shell.Ads.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        // The reward is only flagged at this point; the frame below pays it out.
        Assert.True(shell.Reward.rewardCon);
        shell.Host.Frame();
        shell.SettleAds();

        Assert.Equal((1, 30f), (shell.Reward.MPNum, Mana(shell).max_mp));
        Assert.Equal(loads + 1, shell.Ads.LoadCount(LocalAdFormat.Rewarded));
        Assert.True(shell.Reward.rewardAd!.IsLoaded());
    }

    [Fact]
    public void The_run_holds_still_while_the_ad_card_covers_the_window()
    {
        var shell = ShellHarness.BootLevel(7, maxMp: 10f, hintMp: 1);
        shell.Click("Mana Button");
        shell.SettleAds();
        Assert.NotNull(shell.Ads!.Showing);
        shell.Host.Frame();
        Assert.Equal(0f, shell.World.Time.TimeScale);

        shell.Wait(0.2f);
        shell.SettleAds();
        shell.Click("ButtonAdClose");
        shell.SettleAds();

        Assert.Null(shell.Ads.Showing);
        Assert.Equal(1f, shell.World.Time.TimeScale);
    }

    [Fact]
    public void The_game_stops_in_the_frame_the_ad_card_appears()
    {
        // The first load fails, so the card appears a second later from the waiting show, after the frame steps.
        var shell = ShellHarness.Boot(new MemoryPreferencesStore(), startLevel: 7,
            setup: w => ((LocalAdsProvider)w.Ads).FailNextLoads(LocalAdFormat.Rewarded, 1),
            configured: w => PlainLevels.Register(w, 10f, 1, 2, 7, 8));
        shell.SettleAds();
        shell.Click("Mana Button");
        // No rewarded ad is loaded after the failure, so the click leaves a show waiting for the
        // retry.
        Assert.Null(shell.Ads!.Showing);

        // Stepping one frame at a time stops the loop in the very frame the card appears, so the
        // time scale is read before another frame can correct it. The bound of 120 turns a card
        // that never comes into a failed assertion instead of an endless loop.
        for (int i = 0; i < 120 && shell.Ads.Showing == null; i++)
        {
            Assert.True(shell.Ads.WaitUntilIdle(TimeSpan.FromSeconds(5)));
            shell.Host.Frame();
        }

        Assert.NotNull(shell.Ads.Showing);
        Assert.Equal(0f, shell.World.Time.TimeScale);
    }

    [Fact]
    public void Closing_before_the_countdown_ends_earns_nothing()
    {
        // The 5 s countdown is still running when the card is closed straight away.
        var shell = ShellHarness.BootLevel(7, ads: new LocalAdsOptions(TimeSpan.Zero, 0.1f, 5f));
        shell.Click("Mana Button");
        shell.SettleAds();

        shell.Click("ButtonAdClose");
        shell.SettleAds();

        Assert.Equal((0, 10f), (shell.Reward.MPNum, Mana(shell).max_mp));
        Assert.False(shell.Reward.ShowAd);
        // The type of the unearned request stays at 1, whereas a paid top-up leaves it at 0.
        Assert.Equal(1, shell.Reward.rewardType);
    }

    [Theory]
    [InlineData(AdmobReward.RewardMana)]
    [InlineData(AdmobReward.RewardHint)]
    public void A_top_up_or_hint_earned_after_the_play_scene_is_gone_is_dropped_with_a_log_line(int reward)
    {
        var shell = ShellHarness.Boot();
        // The two fields are set by hand to imitate a reward that is earned while the menu is
        // open, where there is no meter or run to receive it.
        shell.Reward.rewardType = reward;
        shell.Reward.rewardCon = true;

        shell.Host.Frame();

        Assert.Contains(shell.Log.Infos, l => l.Contains("dropped"));
        // The pending flag and type are cleared too, so the dropped reward is not tried again in
        // later frames.
        Assert.Equal((0, 0, 0, false), (shell.Reward.MPNum, shell.Reward.hintNum, shell.Reward.rewardType, shell.Reward.rewardCon));
    }

    [Fact]
    public void A_level_skip_earned_after_the_player_went_back_to_the_menu_still_launches_the_next_level()
    {
        var shell = ShellHarness.BootLevel(7);
        shell.Main.gameData.stage_num = 7;
        shell.Click("Skip Button");
        shell.SettleAds();
        Assert.NotNull(shell.Ads!.Showing);
        shell.LoadScene(SceneNames.Menu); // the player left the play scene while the ad was on screen

        shell.Wait(0.2f);
        shell.SettleAds();
        shell.Click("ButtonAdClose");
        shell.SettleAds();
        shell.Host.Frames(2);

        Assert.Equal("Stage", shell.Scene);
        Assert.Equal((8, 8), (shell.Main.stage_num, shell.Main.gameData.stage_num));
        Assert.Equal(8, shell.World.Prefs.GetInt("stage_num"));
        // The new run controller must have started on level 8 as well, not just the saved record.
        Assert.Equal(8, shell.Control.stage_num);
    }

    [Fact]
    public void A_rewarded_show_that_fails_ends_the_request_and_loads_a_new_ad()
    {
        var shell = ShellHarness.Boot();
        // The rewarded ad has to be loaded first; otherwise Show would wait for a load instead of
        // failing.
        shell.SettleAds();
        // An interstitial on screen makes the rewarded show fail.
        shell.Main.gameData.admobCnt = 6f;
        shell.Screen.ConditionCheck();
        shell.SettleAds();
        var failed = shell.Reward.rewardAd;

        shell.Reward.Show();
        shell.SettleAds();

        Assert.False(shell.Reward.ShowAd);
        Assert.NotSame(failed, shell.Reward.rewardAd);
        // One load at boot plus one after the failed show makes 2.
        Assert.Equal(2, shell.Ads!.LoadCount(LocalAdFormat.Rewarded));
    }

    [Fact]
    public void A_failed_load_is_tried_again_after_1_s_doubling_up_to_60_s()
    {
        // Setup runs before the game is configured, so the failures are armed before the first
        // load. Eight fail and the ninth succeeds.
        var shell = ShellHarness.Boot(setup: w => ((LocalAdsProvider)w.Ads).FailNextLoads(LocalAdFormat.Rewarded, 8));
        var delays = new List<float>();
        for (int attempt = 1; attempt <= 8; attempt++)
        {
            shell.SettleAds();
            Assert.Equal(attempt, shell.Ads!.LoadCount(LocalAdFormat.Rewarded));
            // The frames run by SettleAds can already have shortened the delay slightly; rounding
            // gives the whole seconds back.
            delays.Add(MathF.Round(shell.Reward.RetryIn));
            // The limit of 60 * 70 leaves room for the longest delay of 60 s.
            shell.Host.RunUntil(() => shell.Ads.LoadCount(LocalAdFormat.Rewarded) > attempt, 60 * 70);
        }
        shell.SettleAds();

        // Doubling would give 64 after 32, so the cap of 60 takes over from the seventh failure.
        Assert.Equal(new[] { 1f, 2f, 4f, 8f, 16f, 32f, 60f, 60f }, delays);
        Assert.True(shell.Reward.rewardAd!.IsLoaded());
        Assert.Equal(8, shell.Log.Warnings.Count(w => w.Contains("rewarded ad failed to load")));
    }

    [Fact]
    public void A_failed_load_is_not_tried_again_before_its_delay()
    {
        var shell = ShellHarness.Boot(setup: w => ((LocalAdsProvider)w.Ads).FailNextLoads(LocalAdFormat.Rewarded, 1));
        shell.SettleAds();

        // 0.9 s stays short of the 1 s delay even with the settling frames added, and the next 0.2
        // s goes past it.
        shell.Wait(0.9f);
        Assert.Equal(1, shell.Ads!.LoadCount(LocalAdFormat.Rewarded));
        shell.Wait(0.2f);
        Assert.Equal(2, shell.Ads.LoadCount(LocalAdFormat.Rewarded));
    }
}
