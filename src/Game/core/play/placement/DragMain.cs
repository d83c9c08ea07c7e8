using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Placement;

/// <summary>The drag pointer on the palette's root: tells which support lies under the finger.</summary>
public sealed class DragMain : Component
{
    /// <summary>Where the drag pointer rests when no drag is on.</summary>
    public static readonly Vector3 Idle = new(0, -100, 0);

    /// <summary>Reference point of the support under the finger (a bridge's or lift's centre lowered by 0.25).</summary>
    public Vector3 position = Idle;

    /// <summary>1: the ray hits a support; 0: it hits something else; 2: it hits nothing.</summary>
    public int onStage;

    /// <summary>A palette drag is in progress; the camera rig does not orbit meanwhile.</summary>
    public bool onDrag;

    /// <summary>The last support the ray hit.</summary>
    public GameObject? selectObject;

    public RaycastHit hit;
    public Ray ray;

    /// <summary>Sent by a palette entry at every drag event.</summary>
    public void Drag(PointerEventData eventData)
    {
        onDrag = true;
        if (!BoardProbe.FromScreen(World, eventData.Position, tap: false, out ray, out hit))
        {
            onStage = 2;
            return;
        }
        var obj = hit.GameObject;
        switch (obj.Tag)
        {
            case SceneTags.BaseBox:
            case SceneTags.MoveBox:
            case SceneTags.GrayBox:
                onStage = 1;
                position = obj.Transform.Position;
                selectObject = obj;
                break;
            case SceneTags.MoveBridge:
            case SceneTags.MoveUpDown:
                onStage = 1;
                position = obj.Transform.Position + new Vector3(0, -0.25f, 0);
                selectObject = obj;
                break;
            default:
                onStage = 0;
                position = obj.Transform.Position;
                break;
        }
    }

    /// <summary>Sent by a palette entry when its drag ends.</summary>
    public void EndDrag(PointerEventData eventData)
    {
        onDrag = false;
        position = Idle;
    }
}
