using Rollway.Engine;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Rating;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Core.Play.Retry;

/// <summary>
/// A new attempt at the level: retry ends the run and puts the board back as it was before Play, keeping the
/// pieces placed before it; reset builds the level again from its template with full mana and health.
/// </summary>
internal sealed class RetryAndReset(StageControl control, StarRating rating)
{
    private World World => control.World;

    public void Retry()
    {
        BeginNewAttempt();
        control.FailStageOn = control.PlayStageOn = control.PassStageOn = control.TargetOn = false;
        control.TargetObject();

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
        control.MPObject = new List<GameObject>();
        if (mana != null)
        {
            mana.Cost(mana.healed_mp);
            mana.healed_mp = 0;
        }
        PlayLookups.Sound(World)?.StopSoundPass();
        control.star_point = 0;
    }

    /// <summary>Refunds and removes the pieces placed during the run, the last placed first.</summary>
    private void RemoveRunPieces(SliderMPControl? mana)
    {
        var placed = control.MPObject;
        for (int i = placed.Count - 1; i >= 0; i--)
        {
            var piece = placed[i];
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
            World.Destroy(piece);
        }
    }

    public void Reset()
    {
        BeginNewAttempt();
        control.FailStageOn = control.PlayStageOn = control.PassStageOn = false;
        control.star_point = 0;

        var level = PlayLookups.LevelBase(World);
        if (level != null) World.Destroy(level.MpObject);
        World.Destroy(control.stage);
        control.MPObject.Clear();
        if (World.Templates.Has(control.LevelPath)) control.stage = control.CreateLevelInstance();
        else World.Log.Warning($"no level template \"{control.LevelPath}\"");

        var mana = PlayLookups.ManaMeter(World);
        if (mana != null)
        {
            mana.reset_mp();
            mana.healed_mp = 0;
        }
        PlayLookups.HealthMeter(World)?.reset_hp();
        PlayLookups.Sound(World)?.StopSoundPass();
    }

    /// <summary>Both begin alike: the star images and run buttons as for a new attempt, the interstitial armed, the fail panel closed, the timer at 0.</summary>
    private void BeginNewAttempt()
    {
        rating.ShowForNewAttempt();
        PlayLookups.SetInteractable(control.ButtonPlay, true);
        PlayLookups.SetInteractable(control.ButtonRotate, true);
        PlayLookups.SetInteractable(control.ButtonDelete, true);
        AppObject.ArmInterstitial(World);
        control.PanelFail?.SetActive(false);
        control.time = 0;
    }
}
