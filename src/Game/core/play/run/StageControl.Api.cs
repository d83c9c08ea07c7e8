using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Run;

public sealed partial class StageControl
{
    /// <summary>Play: balls on the start tags, the run flag, and the ad counter grows by the time since the last Play.</summary>
    public void PlayStage()
    {
        PlayLookups.SetInteractable(ButtonPlay, false);
        OutZoneOfScene.cnt = 0;
        StageByTag.startStage();
        PlayStageOn = true;
        MainByTag.gameData.admobCnt += AdCounterGrowth(adtime);
        adtime = 0f;
    }

    /// <summary>What the ad counter gains at Play after <paramref name="secondsSinceLastPlay"/> seconds.</summary>
    private static float AdCounterGrowth(float secondsSinceLastPlay) => secondsSinceLastPlay switch
    {
        <= 5f => 0f,
        < 15f => 0.2f,
        < 25f => 0.5f,
        _ => 1.0f,
    };

    /// <summary>Shows or hides the pan bar.</summary>
    public void scrollbar_setting(bool con) => ScrollbarStage.SetActive(con);

    /// <summary>A star was picked up; the last one lights star image 4.</summary>
    public void get_star()
    {
        if (StageByTag.max_star_point == star_point + 1) PlayLookups.SetGraphicColor(star_point4, Color.White);
        star_point += 1;
        SoundByTag.PlaySoundGetStar();
    }

    /// <summary>Rates the attempt by the mana left.</summary>
    public void check_star()
    {
        var level = StageByTag;
        int mana = MpMeterByTag.mp;
        int rating;
        if (mana >= level.mp_star2)
        {
            rating = 3;
            PlayLookups.SetGraphicColor(star_point2, Color.White);
            PlayLookups.SetGraphicColor(star_point3, Color.White);
        }
        else if (mana >= level.mp_star1)
        {
            rating = 2;
            PlayLookups.SetGraphicColor(star_point2, Color.White);
            PlayLookups.SetGraphicColor(star_point3, Color.Black);
        }
        else
        {
            rating = 1;
            PlayLookups.SetGraphicColor(star_point2, Color.Black);
            PlayLookups.SetGraphicColor(star_point3, Color.Black);
        }
        MainByTag.star_num = rating;
    }

    /// <summary>A ball stood still: it counts as lost; the run fails when every ball is.</summary>
    public void OutCount()
    {
        var zone = OutZoneOfScene;
        zone.cnt += 1;
        if (zone.cnt == StageByTag.ball_num) FailStageOn = true;
    }

    public void HideHint() => PlayLookups.SetInteractable(ButtonHint, false);
    public void HideMP() => PlayLookups.SetInteractable(ButtonMP, false);

    /// <summary>Mana top-up by rewarded ad, while the level grants more.</summary>
    public void PlusMP()
    {
        var reward = AdRewardByTag;
        if (reward.MPNum < StageByTag.hint_mp && !reward.ShowAd)
        {
            reward.Show();
            reward.rewardType = 1;
        }
    }

    /// <summary>Hint request: asks for confirmation before any ad.</summary>
    public void Hint()
    {
        var reward = AdRewardByTag;
        // While a rewarded ad is already requested, a hint request would turn that pending top-up or skip into a hint.
        if (reward.hintNum < StageByTag.max_hint && !reward.ShowAd)
        {
            panelAds.SetActive(true);
            reward.rewardType = 2;
        }
    }

    public void AdYes()
    {
        var reward = AdRewardByTag;
        if (!reward.ShowAd) reward.Show();
        panelAds.SetActive(false);
    }

    public void AdNo() => panelAds.SetActive(false);

    /// <summary>Level skip by rewarded ad.</summary>
    public void SkipLevel()
    {
        var reward = AdRewardByTag;
        if (!reward.ShowAd)
        {
            reward.Show();
            reward.rewardType = 3;
        }
    }

    public void clickButtonQuitYes() => World.App.Quit();

    public void clickButtonQuitNo() => FindWithTag(SceneTags.QuitDialog)!.Transform.LocalScale = Vector3.Zero;
}
