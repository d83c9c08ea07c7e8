using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Effects;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Play.View;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Scene;

/// <summary>
/// Builds the play scene: the run controller (first, so its start-up, which creates the level, runs before the
/// others'), the sounds, the camera rig, the fall-out zone, the interface canvas with meters, buttons and panels,
/// and the palette on its own canvas.
/// </summary>
internal sealed partial class PlaySceneBuilder
{
    /// <summary>The camera's orbit at start: yaw, pitch and distance around the look-at point (the rig's defaults).</summary>
    public const float CameraYaw = 20f, CameraPitch = 45f, CameraDistance = 20f;

    /// <summary>
    /// Where the camera looks at start. The rig moves only its x (the pan); its height and depth put the boards,
    /// which lie about the origin, in the middle of the band the interface leaves free between its top rows and the
    /// buttons and palette at the bottom.
    /// </summary>
    public static readonly Vector3 LookAtStart = new(0f, LookAtHeight, LookAtDepth);

    public const float LookAtHeight = -1.25f, LookAtDepth = 0f;

    /// <summary>The fall-out zone: a wide trigger well below the lowest goal (whose bottom lies at y −1.5).</summary>
    public static readonly Vector3 OutZoneCentre = new(0f, -6f, 0f);
    public static readonly Vector3 OutZoneSize = new(60f, 4f, 60f);

    /// <summary>The play screen's look: the dialogs' boxes, dark captions and labels on them, and its buttons.</summary>
    private static readonly Color PanelColor = new(0.96f, 0.94f, 0.88f, 1f);
    private static readonly Color TextColor = new(0.2f, 0.2f, 0.25f, 1f);
    private static readonly ButtonStyle ButtonLook = new("button", TextColor);

    private readonly World _world;
    private readonly UiBuilder _ui;
    private StageControl _control = null!;
    private StageSoundControl _sound = null!;
    private GameObject _canvas = null!;
    private GameObject _paletteRoot = null!;

    public PlaySceneBuilder(World world)
    {
        _world = world;
        _ui = new UiBuilder(world);
    }

    public void Build()
    {
        var controlObject = _world.CreateObject("Stage Control", tag: SceneTags.StageControl);
        _control = controlObject.AddComponent<StageControl>();
        BuildSounds();
        _canvas = _ui.Canvas("Canvas", sortOrder: 1);
        BuildMeters();
        BuildHud();
        BuildPalette();
        BuildPanels();
        BuildCamera();
        BuildOutZone(controlObject);
    }

    private void BuildSounds()
    {
        var obj = _world.CreateObject("Sound", tag: SceneTags.Sound);
        _sound = obj.AddComponent<StageSoundControl>();
        var under = obj.Transform;
        _sound.SoundButton = SoundEffect.Create(under, "Sound Button", "click");
        _sound.SoundPutBox = SoundEffect.Create(under, "Sound Put", "put");
        _sound.SoundBallDamage = SoundEffect.Create(under, "Sound Damage", "damage");
        _sound.SoundPass = SoundEffect.Create(under, "Sound Pass", "pass");
        _sound.SoundGoal = SoundEffect.Create(under, "Sound Goal", "goal");
        _sound.SoundGetStar = SoundEffect.Create(under, "Sound Star", "star");
    }

    private void BuildCamera()
    {
        var lookAt = _world.CreateObject("Camera Look At");
        lookAt.Transform.Position = LookAtStart;
        var obj = _world.CreateObject("Main Camera", tag: SceneTags.MainCamera);
        // Sized by its width: a level's camera size shows the same width of the board on any screen, the
        // portrait screen's full height below and above it.
        obj.AddComponent(new Camera { SizeAxis = OrthographicSizeAxis.Width });
        obj.AddComponent(new CameraControl { DragMain = _paletteRoot, ScrollbarStage = _control.ScrollbarStage, LookAt = lookAt });
        float p = CameraPitch * Angles.Deg2Rad, w = CameraYaw * Angles.Deg2Rad, d = CameraDistance;
        obj.Transform.Position = lookAt.Transform.Position
            + new Vector3(-d * MathF.Cos(p) * MathF.Sin(w), d * MathF.Sin(p), -d * MathF.Cos(p) * MathF.Cos(w));
        obj.Transform.LookAt(lookAt.Transform.Position);
    }

    private void BuildOutZone(GameObject controlObject)
    {
        var obj = _world.CreateObject("Out Zone");
        obj.Transform.Position = OutZoneCentre;
        obj.AddComponent(new BoxCollider { Size = OutZoneSize, IsTrigger = true, IgnoreRaycast = true });
        obj.AddComponent(new OutCollider { stage = controlObject });
        _control.OutCollider = obj;
    }

    private void BuildMeters()
    {
        _control.SliderHP = Meter("Health", SceneTags.SliderHp, "HP", -112f, new Color(0.85f, 0.3f, 0.3f), out var hpText);
        _control.SliderHP.AddComponent(new SliderHPControl { TextHP = hpText, canvas = _canvas });
        _control.SliderMP = Meter("Mana", SceneTags.SliderMp, "MP", -160f, CostEffect.ManaColor, out var mpText);
        _control.SliderMP.AddComponent(new SliderMPControl { TextMP = mpText });
    }

    /// <summary>A full slider at the top left, its caption on its left and the amount on its right.</summary>
    private GameObject Meter(string name, string tag, string caption, float y, Color fill, out GameObject amount)
    {
        var obj = _ui.Picture(name + " Meter", _canvas.Transform, RectLayout.At(new Vector2(0f, 1f), new Vector2(210f, y), new Vector2(300f, 34f)),
            "slider", new Color(0.25f, 0.25f, 0.3f, 0.8f), raycastTarget: false, tag: tag);
        obj.AddComponent(new Slider { Value = 1f, Interactable = false, FillColor = fill });
        _ui.Label(name + " Caption", obj.Transform, RectLayout.At(new Vector2(0f, 0.5f), new Vector2(-28f, 0f), new Vector2(52f, 34f)), caption, 28f, Color.White);
        amount = _ui.Label(name + " Amount", obj.Transform, RectLayout.At(new Vector2(1f, 0.5f), new Vector2(40f, 0f), new Vector2(72f, 34f)), "", 28f, Color.White);
        return obj;
    }
}
