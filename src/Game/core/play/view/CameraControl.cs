using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Core.Play.View;

/// <summary>The camera rig: orbit, pinch zoom (the wheel on desktop), pan, size limits and the backdrop.</summary>
public sealed class CameraControl : Component
{
    /// <summary>Size change per wheel step; the wheel stands for the pinch on desktop (positive = fingers opening).</summary>
    public const float WheelZoomStep = 0.5f;

    public GameObject DragMain = null!;
    public GameObject ScrollbarStage = null!;
    public GameObject LookAt = null!;
    public Transform? camTransform;
    public bool onCameraConrol = true;
    public const float Y_ANGLE_MIN = 0f;
    public const float Y_ANGLE_MAX = 70f;
    public const float DISTANCE_MIN = 2f;
    public const float DISTANCE_MAX = 10f;
    public float stage_length;
    public Camera? cam;
    public bool onDrag;
    public float distance = 20f;
    public float currentX = 20f;
    public float currentY = 45f;
    public float scrollbar_value;
    public Stage? stage;
    public float touchesPrevPosDifference;
    public float touchesCurPosDifference;
    public float zoomModifier;
    public float zoomModifierSpeed = 0.005f;
    public float rotationSpeed = 0.2f;
    public Vector2 firstTouchPrevPos;
    public Vector2 secondTouchPrevPos;

    private bool _stageLengthTaken;

    // The pan bar and the drag pointer of the scene references, taken once at start-up.
    private Scrollbar? _bar;
    private DragMain? _dragPointer;

    protected override void Awake()
    {
        // Taken this early so a level script's start-up can set the size.
        camTransform = Transform;
        cam = GetComponent<Camera>() ?? Camera.Main(World);
    }

    protected override void Start()
    {
        cam ??= GetComponent<Camera>() ?? Camera.Main(World);
        _bar = ScrollbarStage?.GetComponent<Scrollbar>();
        _dragPointer = DragMain?.GetComponent<DragMain>();
        FindStage();
    }

    /// <summary>Sets the camera's orthographic size (the rig keeps it within its limits from its next frame on).</summary>
    public void set_camera_size(float num)
    {
        cam ??= GetComponent<Camera>() ?? Camera.Main(World);
        if (cam == null) return;
        if (!(num > 0) || float.IsInfinity(num))
        {
            World.Log.Warning($"camera size {num} ignored: it must be a positive number");
            return;
        }
        cam.OrthographicSize = num;
    }

    protected override void Update()
    {
        if (!onCameraConrol) return;
        HandleInput();
        Pan();
        if (cam != null) cam.OrthographicSize = Math.Clamp(cam.OrthographicSize, DISTANCE_MIN, DISTANCE_MAX);
        PlaceCamera();
        if (stage == null || !GameObject.Exists(stage.GameObject)) FindStage();
        if (stage != null && cam != null)
            stage.background_control(-Transform.Position, Transform.EulerAngles, cam.OrthographicSize);
    }

    private void HandleInput()
    {
        var events = World.GetSystem<EventSystem>();
        bool overUi = events?.IsPointerOverUI() ?? false;
        if (overUi) return;

        if (Input.TouchCount == 1)
        {
            onDrag = _dragPointer is { onDrag: true };
            // A press that began over the interface never orbits, even once the finger has left it.
            bool beganOverUi = events?.PressBeganOverUI ?? false;
            if (Input.PrimaryHeld && !Input.PrimaryDown && !onDrag && !beganOverUi)
            {
                var delta = Input.PointerDelta;
                currentX += delta.X * rotationSpeed;
                currentY = Math.Clamp(currentY - delta.Y * rotationSpeed, Y_ANGLE_MIN, Y_ANGLE_MAX);
            }
        }

        if (Input.Wheel != 0 && cam != null)
        {
            zoomModifier = MathF.Abs(Input.Wheel) * WheelZoomStep;
            float size = cam.OrthographicSize + (Input.Wheel > 0 ? -zoomModifier : zoomModifier);
            cam.OrthographicSize = Math.Clamp(size, DISTANCE_MIN, DISTANCE_MAX);
        }
    }

    private void Pan()
    {
        if (_bar != null) scrollbar_value = _bar.Value;
        if (LookAt == null) return;
        var p = LookAt.Transform.Position;
        LookAt.Transform.Position = new Vector3(scrollbar_value * stage_length, p.Y, p.Z);
    }

    private void PlaceCamera()
    {
        var target = LookAt != null ? LookAt.Transform.Position : Vector3.Zero;
        float p = currentY * Angles.Deg2Rad, w = currentX * Angles.Deg2Rad, d = distance;
        Transform.Position = target + new Vector3(-d * MathF.Cos(p) * MathF.Sin(w), d * MathF.Sin(p), -d * MathF.Cos(p) * MathF.Cos(w));
        Transform.LookAt(target);
    }

    private void FindStage()
    {
        stage = PlayLookups.LevelBase(World);
        if (stage != null && !_stageLengthTaken)
        {
            stage_length = stage.stage_length;
            _stageLengthTaken = true;
        }
    }
}
