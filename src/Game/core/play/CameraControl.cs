/*
 * Holds the camera rig's state in public fields: scene references, orbit angles and distance,
 * their limits and the speeds for changing them.
 */
using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The camera rig: orbit, pinch zoom (the wheel on desktop), pan, size limits and the backdrop.</summary>
public sealed partial class CameraControl : Component
{
    /// <summary>
    /// These three start as null behind null!, so assign them before use; the compiler will not
    /// warn.
    /// </summary>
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
    public bool onDrag;
    public float distance = 20f;
    public float currentX = 20f;
    /// <summary>
    /// The starting 45 lies within Y_ANGLE_MIN and Y_ANGLE_MAX (0 to 70).
    /// </summary>
    public float currentY = 45f;
    public float scrollbar_value;
    public Stage? stage;
    public float zoomModifier;
    public float zoomModifierSpeed = 0.005f;
    public float rotationSpeed = 0.2f;
}
