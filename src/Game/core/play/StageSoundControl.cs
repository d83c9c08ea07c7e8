/*
 * Keeps one scene object and one play call for each sound effect; the pass sound alone also has a
 * stop call and its own pair of flags.
 */
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The play scene's sound effects, each only while the sound switch is on.</summary>
public sealed partial class StageSoundControl : Component
{
    public float time;
    public bool PlayPassCon;
    public bool StopPassCon;
    public bool condition = true;
    /// <summary>
    /// The six sound objects start as null behind null! and must be assigned before use.
    /// </summary>
    public GameObject SoundButton = null!;
    public GameObject SoundPutBox = null!;
    public GameObject SoundBallDamage = null!;
    public GameObject SoundPass = null!;
    public GameObject SoundGoal = null!;
    public GameObject SoundGetStar = null!;

    public void PlaySoundButton() { }
    public void PlaySoundPutBox() { }
    public void PlaySoundBallDamage() { }
    public void PlaySoundGoal() { }
    public void PlaySoundGetStar() { }
    public void PlaySoundPass() { }
    public void StopSoundPass() { }
}
