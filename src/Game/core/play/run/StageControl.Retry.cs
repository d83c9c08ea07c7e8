using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Core.Play.Run;

/// <summary>Retry, reset and the pause menu.</summary>
public sealed partial class StageControl
{
    /// <summary>Ends the run and puts the board back as it was before Play, keeping the pieces placed before it.</summary>
    public void RetryStage()
    {
        ShowStarImagesForNewAttempt();
        EnableRunButtons();
        AppObject.ArmInterstitial(World);
        PanelFail?.SetActive(false);
        time = 0;
        FailStageOn = PlayStageOn = PassStageOn = TargetOn = false;
        TargetObject();

        var level = PlayLookups.LevelBase(World);
        level?.setStage();
        PlayLookups.HealthMeter(World)?.reset_hp();
        var mana = PlayLookups.ManaMeter(World);
        if (level != null)
        {
            mana?.Cost(-level.MpObjectCost);
            level.MpObjectCost = 0;
        }
        RemoveRunPieces(mana);
        MPObject = new List<GameObject>();
        if (mana != null)
        {
            mana.Cost(mana.healed_mp);
            mana.healed_mp = 0;
        }
        PlayLookups.Sound(World)?.StopSoundPass();
        star_point = 0;
    }

    /// <summary>Refunds and removes the pieces placed during the run, the last placed first.</summary>
    private void RemoveRunPieces(SliderMPControl? mana)
    {
        for (int i = MPObject.Count - 1; i >= 0; i--)
        {
            var piece = MPObject[i];
            if (!GameObject.Exists(piece)) continue;
            var node = piece.GetComponentInChildren<MoveCostCalc>();
            if (node != null)
            {
                mana?.Cost(-node.mana);
                var support = node.gameObjectParent;
                // Only this piece leaves the support's list: pieces placed there before the run keep their link.
                if (GameObject.Exists(support) && !support!.CompareTag(SceneTags.BaseBox))
                    support.GetComponent<MoveCostCalc>()?.gameObjectChild.RemoveAll(c => c == node.GameObject);
            }
            Destroy(piece);
        }
    }

    /// <summary>Rebuilds the level from its template with full mana and health.</summary>
    public void ResetStage()
    {
        ShowStarImagesForNewAttempt();
        EnableRunButtons();
        AppObject.ArmInterstitial(World);
        PanelFail?.SetActive(false);
        time = 0;
        FailStageOn = PlayStageOn = PassStageOn = false;
        star_point = 0;

        var level = PlayLookups.LevelBase(World);
        if (level != null) Destroy(level.MpObject);
        Destroy(stage);
        MPObject.Clear();
        if (World.Templates.Has(LevelPath)) stage = CreateLevelInstance();
        else World.Log.Warning($"no level template \"{LevelPath}\"");

        var mana = PlayLookups.ManaMeter(World);
        if (mana != null)
        {
            mana.reset_mp();
            mana.healed_mp = 0;
        }
        PlayLookups.HealthMeter(World)?.reset_hp();
        PlayLookups.Sound(World)?.StopSoundPass();
    }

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
        World.Scenes.Load(ShellScenes.Menu);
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

    private void ShowStarImagesForNewAttempt()
    {
        PlayLookups.SetGraphicColor(star_point1, Color.White);
        PlayLookups.SetGraphicColor(star_point2, Color.White);
        PlayLookups.SetGraphicColor(star_point3, Color.White);
        PlayLookups.SetGraphicColor(star_point4, Color.Black);
    }

    private void EnableRunButtons()
    {
        PlayLookups.SetInteractable(ButtonPlay, true);
        PlayLookups.SetInteractable(ButtonRotate, true);
        PlayLookups.SetInteractable(ButtonDelete, true);
    }
}
