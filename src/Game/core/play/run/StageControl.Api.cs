using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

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
        MainByTag.gameData.admobCnt += _timers.TakeAdCounterGrowth();
    }

    /// <summary>Shows or hides the pan bar.</summary>
    public void scrollbar_setting(bool con) => ScrollbarStage.SetActive(con);

    /// <summary>A star was picked up; the last one lights star image 4.</summary>
    public void get_star() => _rating.PickUp();

    /// <summary>Rates the attempt by the mana left.</summary>
    public void check_star() => _rating.Rate();

    /// <summary>Ends the run and puts the board back as it was before Play, keeping the pieces placed before it.</summary>
    public void RetryStage() => _retry.Retry();

    /// <summary>Rebuilds the level from its template with full mana and health.</summary>
    public void ResetStage() => _retry.Reset();

    /// <summary>
    /// The selection step: selects what lies under the pointer (a tag lying on a box or bridge wins over the block),
    /// clears the selection on anything unselectable, keeps it on a tap on nothing, and refreshes Rotate and Delete.
    /// </summary>
    public void TargetObject() => _selection.SelectUnderPointer();

    /// <summary>Rotate button: a quarter turn of the selection in the next frame, also during a run.</summary>
    public void Rotate() => RotateOn = true;

    /// <summary>Delete button: removes the selection in the next frame; refused during a run.</summary>
    public void Delete()
    {
        if (!PlayStageOn) DeleteOn = true;
    }

    /// <summary>Carries out a waiting Rotate (which wins) or Delete request, then drops both.</summary>
    public void ButtonObject() => _selection.CarryOutRequest();

    /// <summary>Refunds the cost of the piece whose tagged part is <paramref name="target"/> (nothing for other tags).</summary>
    public void mana_recovery(GameObject target) => PlayLookups.ManaMeter(World)?.Cost(-PieceCost.OfTaggedPart(target));

    /// <summary>Stops every frame-time timer and the physics and shows the pause panel.</summary>
    public void PauseStage()
    {
        Time.TimeScale = 0f;
        PanelPause?.SetActive(true);
    }

    public void PauseCancel()
    {
        Time.TimeScale = 1f;
        PanelPause?.SetActive(false);
    }

    /// <summary>Leaves for the menu.</summary>
    public void PauseMain()
    {
        Time.TimeScale = 1f;
        AppObject.ArmInterstitial(World);
        var reward = AppObject.Find(World)?.GetComponent<AdmobReward>();
        if (reward != null) reward.hintNum = 0;
        World.Scenes.Load(SceneNames.Menu);
    }

    /// <summary>Starts or stops the music player; the music switch is left as it is.</summary>
    public void PauseBGM()
    {
        var music = AppObject.Find(World)?.GetComponent<AudioSource>();
        if (music == null) return;
        if (music.IsPlaying) music.Stop();
        else music.Play();
    }

    /// <summary>Flips the sound switch (any value but 1 counts as off); it is saved with the next progress save.</summary>
    public void PauseSound()
    {
        var main = AppObject.Control(World);
        if (main == null) return;
        main.gameData.sound_condition = main.gameData.sound_condition == 1 ? 0 : 1;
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
