namespace Rollway.Game.Core.Shell;

/// <summary>The game's own ad-unit id of one ad format and the ad network's published test id for it.</summary>
public sealed record AdUnitSettings(string UnitId, string TestUnitId)
{
    public static readonly AdUnitSettings None = new("", "");

    /// <summary>The id a build uses: the test id for a debug build.</summary>
    public string For(bool debugBuild) => debugBuild ? TestUnitId : UnitId;
}
