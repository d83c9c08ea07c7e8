using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Support;

/// <summary>The test level's script: at start-up it adds its start tag and stars through the level base, as a level does.</summary>
public sealed class TestLevelScript : Component
{
    public Vector3 StartPosition;
    public float StartAngle;
    public Vector3[] Stars = Array.Empty<Vector3>();

    protected override void Start()
    {
        var stage = GetComponent<Stage>()!;
        foreach (var star in Stars) stage.Add_list_star(star, Quaternion.Identity);
        stage.Add_list_tag_start(StartPosition, Transform.Rotation, StartAngle);
        TestBoard.OfferEveryPiece(FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!);
    }
}
