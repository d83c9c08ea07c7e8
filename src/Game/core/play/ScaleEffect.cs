using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>A pulse of the object's scale: after a random delay it grows, shrinks back, resets to 1 and repeats.</summary>
public sealed class ScaleEffect : Component
{
    public float time;
    public bool active = true;
    public bool condition;
    public float random_num;

    /// <summary>Growth per second, as a fraction of the scale.</summary>
    public float effectScale = 0.06f;

    /// <summary>Seconds of each half pulse.</summary>
    public float interval = 0.5f;

    protected override void Awake()
    {
        random_num = World.Random.Range(0f, 1f);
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
        float factor = time < interval ? 1f + dt * effectScale : 1f - dt * effectScale;
        Transform.LocalScale *= factor;
        if (time > 2f * interval)
        {
            time = 0f;
            Transform.LocalScale = Vector3.One;
        }
    }
}
