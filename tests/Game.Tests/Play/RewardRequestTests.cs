/*
 * Checks how button presses become rewarded-ad requests. The controller writes what the ad will
 * buy into AdmobReward.rewardType, 1 for mana and 2 for a hint, and raises ShowAd when the ad is
 * wanted. Since both kinds share that one field, a pending request has to block later ones.
 */
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class RewardRequestTests
{
    [Fact]
    public void While_an_ad_is_on_its_way_no_second_request_changes_what_it_buys()
    {
        var play = PlayTestBoot.Level(new TestLevel { MaxHint = 2, HintMp = 2 });
        var reward = play.Find<AdmobReward>(SceneTags.Main);

        play.Click(play.Control.ButtonMP);
        Assert.True(reward.ShowAd);
        Assert.Equal(1, reward.rewardType);

        // SkipLevel is called while the mana request is pending and must leave its type at 1.
        play.Control.SkipLevel();
        Assert.Equal(1, reward.rewardType);

        // A hint asked for now would turn the pending top-up into a hint.
        play.Click(play.Control.ButtonHint);
        Assert.Equal(1, reward.rewardType);
        Assert.False(play.Control.panelAds.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 0)]
    public void A_mana_top_up_is_asked_for_only_while_the_level_grants_more(int granted, int limit, int rewardType)
    {
        var play = PlayTestBoot.Level(new TestLevel { HintMp = limit });
        var reward = play.Find<AdmobReward>(SceneTags.Main);
        // MPNum is compared with the level's HintMp: 0 of 1 still allows a request, 1 of 1 does
        // not.
        reward.MPNum = granted;

        play.Control.PlusMP();

        Assert.Equal(rewardType, reward.rewardType);
        Assert.Equal(rewardType != 0, reward.ShowAd);
    }

    [Fact]
    public void Yes_to_the_hint_question_shows_the_ad_and_closes_the_question()
    {
        var play = PlayTestBoot.Level(new TestLevel { MaxHint = 1 });
        var reward = play.Find<AdmobReward>(SceneTags.Main);
        // Hint has to come first, because it records type 2 and AdYes then raises ShowAd for it.
        play.Control.Hint();

        play.Control.AdYes();

        Assert.True(reward.ShowAd);
        Assert.Equal(2, reward.rewardType);
        Assert.False(play.Control.panelAds.ActiveSelf);
    }
}
