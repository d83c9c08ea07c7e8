using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Play.View;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Placement;

/// <summary>The placement board's script: start tag, camera size, every palette entry open, pan bar hidden.</summary>
public sealed class PlacementLevelScript : Component
{
    public Vector3 StartPosition;
    public float StartAngle;
    public float CameraSize;

    protected override void Start()
    {
        GetComponent<Stage>()!.Add_list_tag_start(StartPosition, Transform.Rotation, StartAngle);
        TestBoard.OfferEveryPiece(World.Find<StageControl>(SceneTags.StageControl));
        World.Find<CameraControl>(SceneTags.MainCamera).set_camera_size(CameraSize);
    }
}
