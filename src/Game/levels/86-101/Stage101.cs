using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Play.View;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Run;

namespace Rollway.Game.Levels;

/// <summary>
/// The script of every level above 100, a generated level. At start-up it has the run controller draw the level
/// unless a draw exists in this visit of the play scene (a reset builds the same level again), then builds it:
/// box, lift, bridge and direction tag in the palette, the goal in the centre cell at the drawn layer, the drawn
/// board, the start tag on the corner (−3, −3) heading +x, and the drawn stars. It has no hint steps.
/// </summary>
public sealed class Stage101 : Component
{
    public static readonly IReadOnlyList<PieceKind> OfferedPieces =
        new[] { PieceKind.MoveBox, PieceKind.MoveUpDown, PieceKind.MoveBridge, PieceKind.TagDirection };

    public const float CameraSize = 6f;
    public static readonly Vector3 StartPosition = new(-3f, 0.51f, -3f);
    public const float StartAngle = 180f;

    /// <summary>The template's object carrying the level base; set on the template.</summary>
    public GameObject stage = null!;

    /// <summary>The shared boards the draw chooses from; set on the template.</summary>
    public SharedBoards boards = null!;

    private Stage stage_script = null!;
    private StageControl stage_control = null!;

    protected override void Start()
    {
        stage_script = stage.GetComponent<Stage>()!;
        stage_control = FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!;
        if (!stage_control.random_condition) stage_control.random_stage_101();
        else stage_script.max_star_point = stage_control.random_star.Count;
        setBaseStage();
        setStage();
    }

    public void setBaseStage()
    {
        PaletteHiding.Apply(World, OfferedPieces);
        FindWithTag(SceneTags.MainCamera)!.GetComponent<CameraControl>()!.set_camera_size(CameraSize);
        stage_control.scrollbar_setting(false);

        var goal = stage_control.random_goal[0];
        FixedBlocks.Place(this, ObjectPaths.BaseGoal, new Vector3(goal[0], goal[1], goal[2]));
        foreach (var box in boards.OfDraw(stage_control.random_base_box).Boxes) FixedBlocks.Place(this, ObjectPaths.BaseBox, box.Position);

        stage_script.Add_list_tag_start(StartPosition, Transform.Rotation, StartAngle);
    }

    /// <summary>The drawn stars, as many as the draw holds when each is placed.</summary>
    public void setStage()
    {
        for (int i = 0; i < stage_control.random_star.Count; i++)
        {
            var star = stage_control.random_star[i];
            stage_script.Add_list_star(new Vector3(star[0], star[1], star[2]), Quaternion.Identity);
        }
        stage_script.reset_condition = false;
    }

    protected override void Update()
    {
        if (stage_script.reset_condition) setStage();
        // A hint request is acknowledged without placing anything.
        if (stage_script.AskedHintStep >= 0) stage_script.AnswerHint();
    }

    /// <summary>A generated level has no hint steps.</summary>
    public void setHint()
    {
    }
}
