using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>
/// The run controller of the play scene: loads the level, runs Play, counts stars and lost balls,
/// rates the attempt and runs the pass and fail sequences. Selection, retry/reset/pause and the
/// reward requests live in the other parts of this class.
/// </summary>
public sealed partial class StageControl : Component
{
    // Scene references (set by the play scene builder, never written by code).
    public GameObject PanelPause = null!;
    public GameObject SliderHP = null!;
    public GameObject SliderMP = null!;
    public GameObject ScrollbarStage = null!;
    public GameObject TextLevel = null!;
    public GameObject PanelFail = null!;
    public GameObject OutCollider = null!;
    public GameObject ButtonPlay = null!;
    public GameObject ButtonRotate = null!;
    public GameObject ButtonDelete = null!;
    public GameObject ButtonHint = null!;
    public GameObject ButtonMP = null!;

    /// <summary>The selection: a tagged part, or none (a destroyed one counts as none).</summary>
    public GameObject? target;

    public GameObject panelAds = null!;

    /// <summary>Piece roots placed during the current run, in placement order.</summary>
    public List<GameObject> MPObject = new();

    public bool PlayStageOn;
    public bool PassStageOn;
    public bool FailStageOn;
    public bool RotateOn;
    public bool DeleteOn;
    public bool TargetOn;
    public float time;
    public float adtime;
    public float hp_value;
    public int star_point;

    // Generated level state (filled by random_stage_101).
    public bool random_condition;
    public int random_max_star_num;
    public List<int[]> random_star = new();
    public int random_base_box;
    public List<int[]> random_goal = new();

    public GameObject star_point1 = null!;
    public GameObject star_point2 = null!;
    public GameObject star_point3 = null!;
    public GameObject star_point4 = null!;

    // Palette entries, in palette order, and their locks.
    public GameObject LurmoMoveBox = null!;
    public GameObject LurmoMoveUpdown = null!;
    public GameObject LurmoMoveBridge = null!;
    public GameObject LurmoTagDirection = null!;
    public GameObject LurmoTagLanding = null!;
    public GameObject LurmoTagJump = null!;
    public GameObject LurmoTagHP = null!;
    public GameObject LurmoTagMP = null!;
    public GameObject LurmoLock1 = null!;
    public GameObject LurmoLock2 = null!;
    public GameObject LurmoLock3 = null!;
    public GameObject LurmoLock4 = null!;
    public GameObject LurmoLock5 = null!;
    public GameObject LurmoLock6 = null!;
    public GameObject LurmoLock7 = null!;
    public GameObject LurmoLock8 = null!;

    /// <summary>The level instance made at start-up (and again by reset).</summary>
    public GameObject? stage;
    public int stage_num;

    // Working values of the selection step.
    public Vector3 bridgePosition;
    public bool bridgeOn90;
    public bool bridgeOn180;
    public bool bridgeOn270;
    public Color ori_color;
}
