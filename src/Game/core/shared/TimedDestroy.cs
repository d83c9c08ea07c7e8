using Rollway.Engine;

namespace Rollway.Game.Core.Shared;

/// <summary>Removes its object once it is older than <see cref="seconds"/> of frame time (the goal's bursts, a picked-up star's sparkle).</summary>
public class TimedDestroy : Component
{
    public float seconds = 2f;

    private float _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age > seconds) Destroy(GameObject);
    }
}
