using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Goal;

/// <summary>A star: waits a random 0 to 19 frames, then spins once a second; the ball's trigger part picks it up.</summary>
public sealed class Star : Component
{
    public const float DegreesPerSecond = 360f;

    private int cnt;
    private int num;

    protected override void Start() => num = World.Random.Range(0, 20);

    protected override void Update()
    {
        if (cnt < num)
        {
            cnt += 1;
            return;
        }
        Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(SceneTags.BallTrigger)) return;
        PlayLookups.Control(World)?.get_star();
        World.Instantiate(ObjectPaths.StarEffect, Transform.Position, Quaternion.Identity);
        Destroy(GameObject);
    }
}
