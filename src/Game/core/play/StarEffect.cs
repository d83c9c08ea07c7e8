using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The sparkle a picked-up star leaves; gone once it is older than 1.5 s.</summary>
public sealed class StarEffect : Component
{
    public const float Lifetime = 1.5f;

    private float time;

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time > Lifetime) Destroy(GameObject);
    }
}
