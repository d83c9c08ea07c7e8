using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>The persistent app object's controller: progress, the current level and the attempt rating.</summary>
public sealed partial class MainControl : Component
{
    public GameData gameData = new();
    public int stage_num;
    public int star_num;

    public void SaveGameData() { }
    public void PlayGame(int level) { }
}
