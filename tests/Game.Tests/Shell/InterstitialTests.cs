/*
 * Checks when an interstitial is armed, shown and replaced, and that touches on its card don't
 * reach the game beneath. ConditionCheck arms the ad once admobCnt has passed 5, later frames show
 * it, and the show sets the counter back to 0. Ads load outside the frame loop, so the tests call
 * SettleAds or WaitUntilIdle before relying on an ad being ready. ShowCount and LoadCount on the
 * local provider tell how many ads were really shown or loaded.
 */
using System.Numerics;
using Rollway.Engine.Ads;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Shell;

public sealed class InterstitialTests
{
    [Theory]
    [InlineData(5.0f, false)]
    [InlineData(5.01f, true)]
    public void The_counter_must_pass_5_to_arm_and_the_show_clears_it(float counter, bool arms)
    {
        var shell = ShellHarness.Boot();
        // The first ad is loaded before the counter is raised, so that the outcome depends on the
        // counter alone.
        shell.SettleAds();
        shell.Main.gameData.admobCnt = counter;

        shell.Screen.ConditionCheck();
        Assert.Equal(arms, shell.Screen.admobCondition);
        shell.SettleAds();

        Assert.False(shell.Screen.admobCondition);
        // At exactly 5 nothing is shown and the counter keeps its value; at 5.01 the show sets it
        // to 0.
        Assert.Equal(arms ? 0f : counter, shell.Main.gameData.admobCnt);
        Assert.Equal(arms ? 1 : 0, shell.Ads!.ShowCount(LocalAdFormat.Interstitial));
    }

    [Fact]
    public void Arming_in_every_frame_while_a_fail_panel_shows_gives_one_interstitial()
    {
        var shell = ShellHarness.Boot();
        shell.SettleAds();
        shell.Main.gameData.admobCnt = 6f;

        for (int i = 0; i < 30; i++)
        {
            // The first check arms the ad; once the show has cleared the counter, the remaining
            // checks find it below the limit.
            shell.Screen.ConditionCheck();
            shell.Host.Frame();
        }
        shell.SettleAds();

        Assert.Equal(1, shell.Ads!.ShowCount(LocalAdFormat.Interstitial));
        Assert.Equal(0f, shell.Main.gameData.admobCnt);
    }

    [Fact]
    public void A_second_show_while_one_waits_for_its_ad_does_not_queue_another()
    {
        // A load time of a full second makes sure that the first show finds no ad ready and has to
        // wait.
        var shell = ShellHarness.Boot(ads: new LocalAdsOptions(TimeSpan.FromMilliseconds(1000), 0.1f, 0.1f));
        shell.Main.gameData.admobCnt = 6f;
        shell.Screen.ConditionCheck();
        shell.Host.Frame();
        Assert.True(shell.Screen.ShowWaiting);
        // Raised again so that the second check has reason to arm while the first show is still
        // waiting.
        shell.Main.gameData.admobCnt = 6f;
        shell.Screen.ConditionCheck();
        shell.Host.Frame();

        shell.SettleAds();
        // Closing the first card clears the way: a queued second show would appear during the
        // settling and frames that follow, and would raise the count to 2.
        shell.Click("ButtonAdClose");
        shell.SettleAds();
        shell.Host.Frames(5);

        Assert.Equal(1, shell.Ads!.ShowCount(LocalAdFormat.Interstitial));
        Assert.Equal(0f, shell.Main.gameData.admobCnt);
    }

    [Fact]
    public void The_card_closes_by_itself_when_its_countdown_ends_and_a_fresh_ad_loads()
    {
        var shell = ShellHarness.Boot();
        shell.SettleAds();
        shell.Main.gameData.admobCnt = 6f;
        shell.Screen.ConditionCheck();
        shell.SettleAds();
        Assert.True(shell.Named("AdCard").ActiveSelf);
        var shown = shell.Screen.screenAd;

        // 0.2 seconds outlast the card's countdown, and settling again lets the replacement finish
        // loading.
        shell.Wait(0.2f);
        shell.SettleAds();

        Assert.Null(shell.Ads!.Showing);
        Assert.False(shell.Named("AdCard").ActiveSelf);
        Assert.NotSame(shown, shell.Screen.screenAd);
        Assert.True(shell.Screen.screenAd!.IsLoaded());
        // One load for the ad that was shown and one for its replacement.
        Assert.Equal(2, shell.Ads.LoadCount(LocalAdFormat.Interstitial));
    }

    [Theory]
    [InlineData(true, "test-app", "test-interstitial", "test-rewarded")]
    [InlineData(false, "app", "interstitial", "rewarded")]
    public void A_debug_build_uses_the_test_ids(bool debug, string app, string interstitial, string rewarded)
    {
        // The build flag picks the whole set of ids at once, so the app, interstitial and rewarded
        // ids are checked together.
        var shell = ShellHarness.Boot(debugBuild: debug);

        Assert.Equal(app, shell.Ads!.AppId);
        Assert.Equal((interstitial, rewarded), (shell.Screen.id, shell.Reward.id));
    }

    [Fact]
    public void The_banner_strip_shows_once_the_banner_has_loaded()
    {
        var shell = ShellHarness.Boot();
        shell.SettleAds();

        Assert.True(shell.Ads!.BannerDisplayed);
        Assert.True(shell.Named("AdBanner").ActiveSelf);
    }

    [Fact]
    public void Closing_the_card_with_its_x_over_the_pause_button_presses_nothing_beneath()
    {
        // With 30 seconds on its countdown the card can't close by itself during the test, so its
        // closing must come from the X.
        var (shell, x) = CardOverTheNextLevel(cardSeconds: 30f);
        var pause = shell.Named("Pause Button").GetComponent<Button>()!;
        var played = shell.Played.Count;

        // Held for a few frames and wobbled a little, as a finger does, then let go.
        shell.Host.Press(x);
        shell.Host.MovePointer(x + new Vector2(2, 1));
        // The pointer is held down over the Pause button's area, yet that button must not take on
        // its pressed look.
        Assert.NotEqual(pause.PressedColor, pause.Tint);
        shell.Host.MovePointer(x);
        shell.Host.Release(x);
        shell.Host.Frames(3);

        Assert.False(shell.Named("AdCard").ActiveSelf);
        AssertNotPaused(shell);
        // An unchanged count means that no click sound came from the button beneath either.
        Assert.Equal(played, shell.Played.Count);
    }

    [Fact]
    public void A_press_on_the_card_that_outlasts_it_presses_nothing_when_let_go_over_the_pause_button()
    {
        // The countdown of 0.3 seconds ends while the finger is still down, so press and release
        // meet different elements.
        var (shell, x) = CardOverTheNextLevel(cardSeconds: 0.3f);

        shell.Host.Press(x);
        // At most 120 frames, two seconds, which leaves ample room for the countdown to end.
        shell.Host.RunUntil(() => !shell.Named("AdCard").ActiveSelf, 120, "the card to close by itself");
        shell.Host.Release(x);
        shell.Host.Frames(3);

        AssertNotPaused(shell);
    }

    /// <summary>Level 1 passed with the counter past 5: Next loads level 2 and the card comes up over it; the card's X lies over Pause.</summary>
    private static (ShellHarness Shell, Vector2 X) CardOverTheNextLevel(float cardSeconds)
    {
        var shell = ShellHarness.Boot(new MemoryPreferencesStore(), ads: new LocalAdsOptions(TimeSpan.Zero, cardSeconds, 30f));
        shell.SettleAds();
        // The pass is set up by hand: level, stars and counter are written before the result scene
        // loads, so no level has to be played.
        shell.Main.stage_num = 1;
        shell.Main.star_num = 3;
        shell.Main.gameData.admobCnt = 6f;
        shell.LoadScene(SceneNames.Pass);
        shell.Click("ButtonNextLevel");
        Assert.True(shell.Ads!.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        shell.Host.Frames(2);
        Assert.True(shell.Named("AdCard").ActiveSelf);
        var x = shell.Host.ScreenPointOf(shell.Named("ButtonAdClose"));
        // Both callers depend on this overlap. If the layout moved the X away from Pause, they
        // would pass without testing anything, so it is asserted here.
        Assert.True(shell.Named("Pause Button").GetComponent<RectTransform>()!.ScreenRect.Contains(x), "the X lies over the Pause button");
        return (shell, x);
    }

    /// <summary>
    /// Checks the panel and the clock separately, since a pause could show in either: a hidden
    /// panel with time stopped would still be wrong.
    /// </summary>
    private static void AssertNotPaused(ShellHarness shell)
    {
        Assert.False(shell.Control.PanelPause.ActiveSelf);
        Assert.Equal(1f, shell.World.Time.TimeScale);
    }
}
