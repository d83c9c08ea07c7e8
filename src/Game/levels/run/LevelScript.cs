using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Play.View;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels.Run;

/// <summary>
/// The script of a hand-made level, driven by its <see cref="StageData"/>: at start-up it hides the palette
/// entries the level does not offer, sets the camera, places the fixed blocks and the start tag, then the
/// stars; each frame it answers the reset handshake (stars again) and the hint handshake (the next hint step).
/// </summary>
public sealed class LevelScript : Component
{
    /// <summary>The template's object carrying the level base; set on the template.</summary>
    public GameObject stage = null!;

    /// <summary>The level's record; set on the template.</summary>
    public StageData data = null!;

    private Stage stage_script = null!;

    protected override void Start()
    {
        if (data.CameraControlOff)
            FindWithTag(SceneTags.MainCamera)!.GetComponent<CameraControl>()!.onCameraConrol = false;
        stage_script = stage.GetComponent<Stage>()!;
        setBaseStage();
        setStage();
    }

    public void setBaseStage()
    {
        PaletteHiding.Apply(World, data.Pieces);
        FindWithTag(SceneTags.MainCamera)!.GetComponent<CameraControl>()!.set_camera_size(data.CameraSize);
        FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!.scrollbar_setting(false);

        if (!data.GoalCreatedLast) PlaceBlock(ObjectPaths.BaseGoal, data.Goal);
        foreach (var cell in data.BaseBoxes) PlaceBlock(ObjectPaths.BaseBox, cell);
        if (data.GoalCreatedLast) PlaceBlock(ObjectPaths.BaseGoal, data.Goal);
        foreach (var cell in data.GrayBoxes) PlaceBlock(ObjectPaths.GrayBox, cell);

        stage_script.Add_list_tag_start(data.StartTag.Position, Transform.Rotation, data.StartTag.Angle);
    }

    public void setStage()
    {
        foreach (var star in data.Stars) stage_script.Add_list_star(star, Quaternion.Identity);
        stage_script.reset_condition = false;
    }

    protected override void Update()
    {
        if (stage_script.reset_condition) setStage();
        if (stage_script.AskedHintStep >= 0)
        {
            setHint();
            stage_script.AnswerHint();
        }
    }

    public void setHint()
    {
        int step = stage_script.AskedHintStep;
        if (step < 0 || step >= data.HintSteps.Count) return;
        foreach (var hint in data.HintSteps[step])
            World.Instantiate(World.Templates.Get(hint.TemplatePath), hint.Position, Angles.Euler(0f, hint.Yaw, 0f));
    }

    private void PlaceBlock(string templatePath, BlockCell cell) => FixedBlocks.Place(this, templatePath, cell.Position);
}
