using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Effects;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Rating;
using Rollway.Game.Core.Play.Retry;
using Rollway.Game.Core.Play.Selection;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels;

namespace Rollway.Game.Core.Play.Run;

/// <summary>
/// The run controller of the play scene: its fields are the face every part of the scene reads and writes. It
/// loads the level and steps the run each frame; the rules live with their concerns: the run's timers here in
/// <see cref="RunTimers"/>, the stars and the rating in <see cref="StarRating"/>, retry and reset in
/// <see cref="RetryAndReset"/>, and the selection in <see cref="PieceSelection"/>.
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

    /// <summary>Draws the generated level into the generator fields.</summary>
    public void random_stage_101() => GeneratedLevelDraw.Draw(this, StageByTag, World.Random);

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
    public RaycastHit hit;
    public RaycastHit hit1;
    public Ray ray;

    // Set when the level has no template and the menu is loading instead: the frame steps do nothing meanwhile.
    private bool _leaving;

    private RunTimers _timers = null!;
    private StarRating _rating = null!;
    private RetryAndReset _retry = null!;
    private PieceSelection _selection = null!;

    public StageControl() => MakeRules();

    // A copy made from a template gets rules of its own: the original's act on the original.
    protected override void OnCloned(Component source) => MakeRules();

    private void MakeRules()
    {
        _timers = new RunTimers(this);
        _rating = new StarRating(this);
        _retry = new RetryAndReset(this, _rating);
        _selection = new PieceSelection(this);
    }

    protected override void Start()
    {
        time = 0f;
        adtime = 0f;
        star_point = 0;
        random_condition = false;
        MPObject = new List<GameObject>();

        var main = MainByTag;
        stage_num = main.stage_num;
        main.SaveGameData();

        if (!World.Templates.Has(LevelPath))
        {
            // A level number the game has no level for (one not built yet): back to the menu rather than a broken scene.
            World.Log.Warning($"level {stage_num} has no template at \"{LevelPath}\"; back to the menu");
            _leaving = true;
            World.Scenes.Load(SceneNames.Menu);
            return;
        }

        stage = CreateLevelInstance();
        TextLevel.GetComponent<Text>()!.Content = "Level " + stage_num;

        var level = StageByTag;
        HpMeterByTag.max_hp = level.max_hp;
        MpMeterByTag.max_mp = level.max_mp;
        main.star_num = 3;
        if (level.max_hint == 0) HideHint();
        if (level.hint_mp == 0) HideMP();
    }

    /// <summary>The level template of this visit's level, at the controller's own placement.</summary>
    internal GameObject CreateLevelInstance() => World.Instantiate(LevelPath, Transform.Position, Transform.Rotation);

    internal string LevelPath => ObjectPaths.Level(stage_num);

    protected override void Update()
    {
        if (_leaving) return;
        float dt = Time.DeltaTime;
        _timers.CountSinceLastPlay(dt);
        var health = HpMeterByTag;
        hp_value = health.Value;

        if ((Input.PrimaryDown && !PointerOverUI()) || TargetOn) TargetObject();
        if (RotateOn || DeleteOn) ButtonObject();

        if (PassStageOn)
        {
            if (!_timers.PassDelayOver(dt)) return;
            MainByTag.gameData.admobCnt += World.Random.Range(1.5f, 2.5f);
            World.Scenes.Load(SceneNames.Pass);
            return;
        }

        if (FailStageOn && _timers.FailDelayOver(dt, outOfHealth: health.Value == 0f))
        {
            AdScreenByTag.ConditionCheck();
            PanelFail.SetActive(true);
        }
    }

    private bool PointerOverUI() => World.GetSystem<EventSystem>()?.IsPointerOverUI() ?? false;

    // Shared objects, found by tag at every use (a reset replaces the level base).
    private MainControl MainByTag => AppObject.Control(World)!;
    private AdmobReward AdRewardByTag => AppObject.Find(World)!.GetComponent<AdmobReward>()!;
    private AdmobScreen AdScreenByTag => AppObject.Find(World)!.GetComponent<AdmobScreen>()!;
    private Stage StageByTag => PlayLookups.LevelBase(World)!;
    private SliderHPControl HpMeterByTag => PlayLookups.HealthMeter(World)!;
    private SliderMPControl MpMeterByTag => PlayLookups.ManaMeter(World)!;
    private StageSoundControl SoundByTag => PlayLookups.Sound(World)!;
    private OutCollider OutZoneOfScene => OutCollider.GetComponent<OutCollider>()!;
}
