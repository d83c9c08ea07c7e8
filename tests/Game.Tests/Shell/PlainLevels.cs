/*
 * Gives each listed level number a board of one base box and one star, with the caller's mana and
 * hint figures. Register hands TestBoard a callback per number, and Build makes the board for the
 * world that the callback receives.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Shell;

/// <summary>Minimal level templates under real level numbers, for tests that need a play scene but no particular board.</summary>
public static class PlainLevels
{
    public static void Register(World world, float maxMp, int hintMp, int maxHint, params int[] levels)
    {
        // Register each number a test may reach: a test that skips from 7 needs 8 here too.
        foreach (int level in levels)
            TestBoard.Register(world, level, w => Build(w, level, maxMp, hintMp, maxHint));
    }

    private static GameObject Build(World world, int level, float maxMp, int hintMp, int maxHint)
    {
        var root = TestBoard.Root(world, level,
            new Stage { max_hp = 10f, max_mp = maxMp, mp_star1 = 3, mp_star2 = 6, max_star_point = 1, max_hint = maxHint, hint_mp = hintMp });
        TestBoard.Block(world, root, SceneTags.BaseBox, Vector3.Zero);
        root.AddComponent(new TestLevelScript { StartPosition = new Vector3(0f, 0.51f, 0f), StartAngle = 180f, Stars = new[] { new Vector3(1f, 1f, 0f) } });
        return root;
    }
}
