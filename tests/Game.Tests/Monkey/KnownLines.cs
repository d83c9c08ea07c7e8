using Rollway.Game.Tests.Levels;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Monkey;

/// <summary>
/// The solution lines a monkey can play as a player who knows the level: those made of moves before Play only and
/// not marked known failing. A line is played through the screen (pieces dragged and turned, the start tag turned,
/// Play pressed) and the run is watched until it passes or fails.
/// </summary>
internal static class KnownLines
{
    private const float RunSeconds = 40f;

    private static readonly Dictionary<int, LevelSolution> Playable = LevelSolutionTable.Lines.Select(LevelSolution.Parse)
        .Where(line => line.KnownFailure == null && !line.DuringRun.Any())
        .ToDictionary(line => line.Level);

    public static bool Has(int level) => Playable.ContainsKey(level);

    /// <summary>Plays the line of <paramref name="level"/> on the play scene the game shows; true when the level passed.</summary>
    public static bool Play(MonkeyGame game, int level)
    {
        var line = Playable[level];
        var play = PlayHarness.Attach(game.Host);
        var player = new SolutionPlayer(play);
        player.Build(line);
        var control = play.Control;
        play.Click(control.ButtonPlay);
        int frames = (int)(RunSeconds / game.FrameTime);
        for (int f = 0; f < frames && !control.PassStageOn && !control.FailStageOn; f++) game.Host.Frame();
        return control.PassStageOn;
    }
}
