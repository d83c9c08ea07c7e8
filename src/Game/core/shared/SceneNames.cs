namespace Rollway.Game.Core.Shared;

/// <summary>The names the three scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string Menu = "Main";
    public const string Play = "Stage";
    public const string Pass = "Pass";
}
