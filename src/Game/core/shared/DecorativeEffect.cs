using Rollway.Engine;

namespace Rollway.Game.Core.Shared;

/// <summary>
/// The cycle the menu's decorative effects share: after a random delay the effect runs out for one
/// <see cref="interval"/>, back for another, then restores its object and starts the next swing at once.
/// </summary>
public abstract class DecorativeEffect : Component
{
    public float time;
    public bool active = true;
    public bool condition;
    public float random_num;

    /// <summary>How fast the effect runs, in the effect's own unit per second.</summary>
    public float effectScale;

    /// <summary>Seconds of each half cycle.</summary>
    public float interval;

    private readonly float _longestDelay;

    /// <param name="effectScale">The starting <see cref="effectScale"/>.</param>
    /// <param name="interval">The starting <see cref="interval"/>.</param>
    /// <param name="longestDelay">The delay before the first cycle is drawn from 0 up to this many seconds.</param>
    protected DecorativeEffect(float effectScale, float interval, float longestDelay)
    {
        this.effectScale = effectScale;
        this.interval = interval;
        _longestDelay = longestDelay;
    }

    protected override void Awake()
    {
        random_num = World.Random.Range(0f, _longestDelay);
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
        Swing(dt, outward: time < interval);
        if (time > 2f * interval)
        {
            Restore();
            time = 0f;
        }
    }

    /// <summary>One frame of the swing: <paramref name="outward"/> in the first half of the cycle, back in the second.</summary>
    protected abstract void Swing(float dt, bool outward);

    /// <summary>Puts the object back as it stood before the cycle.</summary>
    protected abstract void Restore();
}
