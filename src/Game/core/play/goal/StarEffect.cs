using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Goal;

/// <summary>The sparkle a picked-up star leaves; gone once it is older than 1.5 s.</summary>
public sealed class StarEffect : TimedDestroy
{
    public const float Lifetime = 1.5f;

    public StarEffect() { seconds = Lifetime; }
}
