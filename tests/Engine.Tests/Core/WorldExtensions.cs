/*
 * Advances a world by several frames of equal length; a count of zero runs none.
 */
using Rollway.Engine;

namespace Rollway.Engine.Tests.Core;

internal static class WorldExtensions
{
    public static void Frames(this World world, int count, float dt)
    {
        for (int i = 0; i < count; i++) world.Frame(dt);
    }
}
