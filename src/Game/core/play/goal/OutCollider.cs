using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Goal;

/// <summary>The fall-out zone below the board: removes fallen balls and fails the run when all are gone.</summary>
public sealed class OutCollider : Component
{
    public GameObject stage = null!;
    public int cnt;

    protected override void Start() => cnt = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (!obj.CompareTag(SceneTags.Ball)) return;
        cnt += 1;
        Destroy(obj);
        var levelBase = PlayLookups.LevelBase(World);
        if (levelBase != null && cnt == levelBase.ball_num)
        {
            var control = GameObject.Exists(stage) ? stage.GetComponent<StageControl>() : null;
            if (control != null) control.FailStageOn = true;
            cnt = 0;
        }
    }
}
