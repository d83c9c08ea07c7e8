using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Levels.Run;

/// <summary>How a level script lays a fixed block: from its template, loaded afresh, unturned, under the level instance.</summary>
internal static class FixedBlocks
{
    /// <summary>Lays the block of <paramref name="templatePath"/> at <paramref name="at"/> under the parent of <paramref name="script"/>'s object.</summary>
    public static void Place(Component script, string templatePath, Vector3 at)
    {
        var world = script.World;
        var block = world.Instantiate(world.Templates.Get(templatePath), at, Quaternion.Identity);
        block.Transform.SetParent(script.Transform.Parent);
    }
}
