using System.Globalization;
using Rollway.Engine.Tests.Services;
using Xunit.Abstractions;

namespace Rollway.Game.Tests.Monkey;

/// <summary>
/// Nothing a player can reach may break the game: a seeded monkey plays the real game headless over every scene.
/// The suite runs a few seeds, picked so that in each of them the monkey plays hand-made levels above 60, the result
/// scene, Next and the ad cards after it, and level 101 (each seed prints how far it got); a longer run is asked for
/// with ROLLWAY_MONKEY_SEEDS (a count, or "first-last") and ROLLWAY_MONKEY_EVENTS (events per seed).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int EventsPerSeed = 1000;

    public static TheoryData<int> Seeds => new(Environment.GetEnvironmentVariable("ROLLWAY_MONKEY_SEEDS") is { Length: > 0 } asked
        ? SeedsAsked(asked)
        : [41, 58, 99]);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_monkey_playing_every_scene_breaks_nothing(int seed)
    {
        using var dir = new TempDirectory();
        var monkey = new Monkey(seed, dir.Path);
        int events = int.TryParse(Environment.GetEnvironmentVariable("ROLLWAY_MONKEY_EVENTS"), CultureInfo.InvariantCulture, out int n) ? n : EventsPerSeed;

        monkey.Run(events);

        output.WriteLine($"seed {seed}: {events} events, {monkey.Frames} frames, {monkey.Launches} launches, started at level {monkey.StartLevel}, " +
                         $"{monkey.CardsClosed} ad cards, reached level {monkey.ReachedLevel}, scenes {string.Join(", ", monkey.Scenes.Order())}; " +
                         monkey.Reach);
        Assert.Contains("Stage", monkey.Scenes);
    }

    private static IEnumerable<int> SeedsAsked(string asked)
    {
        var parts = asked.Split('-', 2);
        int first = parts.Length == 2 ? int.Parse(parts[0], CultureInfo.InvariantCulture) : 1;
        int last = int.Parse(parts[^1], CultureInfo.InvariantCulture);
        return Enumerable.Range(first, last - first + 1);
    }
}
