using Rollway.Engine.Hosting;
using Rollway.Engine.Services;
using Rollway.Game.Levels.Read;
using Rollway.Game.Tests.Support;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// A level to find a route for: a hand-made level by its number, or a generated level drawn from a seeded random
/// source. <see cref="Budget"/>, when given, replaces the level's mana maximum (a generated level is measured by what
/// its routes need, not by the mana it grants today).
/// </summary>
public sealed record LevelUnderTest(int Level, int? Seed = null, int? Budget = null)
{
    public PlayHarness Boot(float frameTime)
    {
        var services = Seed is int seed ? new HostServices { Random = new SystemRandomSource(seed) } : null;
        var play = PlayHarness.Boot(Level, services: services, frameTime: frameTime);
        if (Budget is int budget)
        {
            play.Mana.max_mp = budget;
            play.Mana.reset_mp();
        }
        return play;
    }

    public override string ToString() => Seed is int seed ? $"level {Level} seed {seed}" : $"level {Level}";
}
