using Rollway.Engine;

namespace Rollway.Game.Levels;

/// <summary>The level templates "Stages/stage" + level number.</summary>
public static class LevelTemplates
{
    public const string PathPrefix = "Stages/stage";

    public static void Register(World world)
    {
    }
}
