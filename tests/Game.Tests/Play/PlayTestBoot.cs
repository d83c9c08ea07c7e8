/*
 * Registers the test level, then runs the caller's setup, as part of booting the world, and sets
 * the sound switch afterwards.
 */
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

/// <summary>Boots the play scene on the small test level.</summary>
internal static class PlayTestBoot
{
    public static PlayHarness Level(TestLevel? level = null, Action<World>? setup = null, bool sound = true, HostServices? services = null)
    {
        level ??= new TestLevel();
        var harness = PlayHarness.Boot(TestLevel.Number, w =>
        {
            level.Register(w);
            setup?.Invoke(w);
        }, services);
        harness.Main.gameData.sound_condition = sound ? 1 : 0;
        // Sounds heard during the boot are dropped, so a test sees only what it caused.
        harness.Played.Clear();
        return harness;
    }
}
