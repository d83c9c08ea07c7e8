using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>A wobble about the object's own z axis: after a random delay it tilts one way, back, snaps upright and repeats.</summary>
public sealed class RotateEffect : Component
{
    public float time;
    public bool active = true;
    public bool condition;
    public float random_num;

    /// <summary>Degrees per second.</summary>
    public float effectScale = 10f;

    /// <summary>Seconds of each half swing.</summary>
    public float interval = 1f;

    protected override void Awake()
    {
        random_num = World.Random.Range(0f, 2f);
        active = true;
    }

    protected override void Update()
    {
        if (!active) return;
        float dt = Time.DeltaTime;
        time += dt;
        if (!condition)
        {
            if (time > random_num)
            {
                condition = true;
                time = 0f;
            }
            return;
        }
        float step = dt * effectScale;
        Transform.Rotate(Vector3.UnitZ, time < interval ? step : -step);
        if (time > 2f * interval)
        {
            Transform.EulerAngles = Vector3.Zero;
            time = 0f;
        }
    }
}
