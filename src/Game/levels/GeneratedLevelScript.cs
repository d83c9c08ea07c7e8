using Rollway.Engine;
using Rollway.Game.Core.Play;

namespace Rollway.Game.Levels;

/// <summary>
/// The script of every level above 100, a generated level: it has the level drawn once per visit of the
/// play scene, offers box, lift, bridge and direction tag, and answers both handshakes. Hint requests are
/// acknowledged without objects. The board of the draw is not laid yet: this script places no blocks.
/// </summary>
public sealed class GeneratedLevelScript : Component
{
    public static readonly IReadOnlyList<PieceKind> OfferedPieces =
        new[] { PieceKind.MoveBox, PieceKind.MoveUpDown, PieceKind.MoveBridge, PieceKind.TagDirection };

    public const float CameraSize = 6f;

    /// <summary>The template's object carrying the level base; set on the template.</summary>
    public GameObject stage = null!;

    private Stage stage_script = null!;
    private StageControl stage_control = null!;

    protected override void Start()
    {
        stage_script = stage.GetComponent<Stage>()!;
        stage_control = FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!;
        if (!stage_control.random_condition) stage_control.random_stage_101();
        setBaseStage();
        setStage();
    }

    public void setBaseStage()
    {
        PaletteHiding.Apply(World, OfferedPieces);
        FindWithTag(SceneTags.MainCamera)!.GetComponent<CameraControl>()!.set_camera_size(CameraSize);
        stage_control.scrollbar_setting(false);
    }

    public void setStage()
    {
        stage_script.reset_condition = false;
    }

    protected override void Update()
    {
        if (stage_script.reset_condition) setStage();
        if (stage_script.hint_condition is 1 or 3 or 5)
        {
            setHint();
            stage_script.hint_condition = stage_script.hint_condition + 1;
        }
    }

    /// <summary>A generated level has no hint steps.</summary>
    public void setHint()
    {
    }
}
