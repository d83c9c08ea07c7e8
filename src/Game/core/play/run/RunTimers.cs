namespace Rollway.Game.Core.Play.Run;

/// <summary>
/// The run's timers, in the run controller's <see cref="StageControl.time"/> and <see cref="StageControl.adtime"/>:
/// the wait after the goal before the result scene, the wait after a fail before the fail panel, and the seconds
/// since the last Play that the ad counter grows by.
/// </summary>
internal sealed class RunTimers(StageControl control)
{
    /// <summary>Seconds after reaching the goal before the result scene loads.</summary>
    public const float PassDelay = 2f;

    /// <summary>Seconds after a fail (other than by health) before the fail panel shows.</summary>
    public const float FailDelay = 1f;

    /// <summary>The seconds since the last Play stop counting here.</summary>
    public const float AdTimeCap = 30f;

    /// <summary>Counts the frame into the seconds since the last Play, up to the cap.</summary>
    public void CountSinceLastPlay(float dt) => control.adtime = MathF.Min(control.adtime + dt, AdTimeCap);

    /// <summary>At Play: what the ad counter gains for the seconds since the last Play, which count again from 0.</summary>
    public float TakeAdCounterGrowth()
    {
        float growth = AdCounterGrowth(control.adtime);
        control.adtime = 0f;
        return growth;
    }

    /// <summary>What the ad counter gains at Play after <paramref name="secondsSinceLastPlay"/> seconds.</summary>
    private static float AdCounterGrowth(float secondsSinceLastPlay) => secondsSinceLastPlay switch
    {
        <= 5f => 0f,
        < 15f => 0.2f,
        < 25f => 0.5f,
        _ => 1.0f,
    };

    /// <summary>After the goal: counts the frame until the pass delay is over, then answers true.</summary>
    public bool PassDelayOver(float dt)
    {
        if (control.time >= PassDelay) return true;
        control.time += dt;
        return false;
    }

    /// <summary>After a fail: true once the fail panel is due; a fail by health makes it due at once.</summary>
    public bool FailDelayOver(float dt, bool outOfHealth)
    {
        if (outOfHealth) control.time += FailDelay;
        if (control.time >= FailDelay) return true;
        control.time += dt;
        return false;
    }
}
