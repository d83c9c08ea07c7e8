using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The "Objects/..." templates and the palette's piece and preview templates.</summary>
public static class ObjectTemplates
{
    public static void Register(World world)
    {
    }
}
