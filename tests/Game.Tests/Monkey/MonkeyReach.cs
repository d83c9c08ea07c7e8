using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Monkey;

/// <summary>How far a monkey got, over all its launches: the levels it played, the result scenes, Next and the cards after it.</summary>
internal sealed class MonkeyReach
{
    /// <summary>The result scene's Next.</summary>
    public const string NextButton = "ButtonNextLevel";

    private string _scene = "";
    private string _lastTapped = "";
    private bool _cameByNext;
    private bool _cardWasShowing;
    private int _levelInPlay;

    public int HighestLevel { get; private set; }
    public int HighestPassed { get; private set; }
    public bool PlayedLevel101 { get; private set; }
    public int ResultScenes { get; private set; }
    public int NextPresses { get; private set; }
    public int CardsAfterNext { get; private set; }
    public int LinesPlayed { get; set; }
    public int LinesPassed { get; set; }

    /// <summary>True from the frame a play scene is entered until <see cref="Touched"/>: its level is as it starts.</summary>
    public bool FreshPlayScene { get; private set; }

    /// <summary>The player did something to the scene.</summary>
    public void Touched() => FreshPlayScene = false;

    /// <summary>The button the player tapped last, or none when the tap was aimed at no button.</summary>
    public void Tapped(string button) => _lastTapped = button;

    /// <summary>A new launch begins in the menu.</summary>
    public void Relaunched()
    {
        _scene = "";
        _cameByNext = false;
        _cardWasShowing = false;
        FreshPlayScene = false;
    }

    /// <summary>A scene was loaded (the play scene again, too, as a skip to the next level loads it).</summary>
    public void SceneLoaded(string scene)
    {
        if (scene == SceneNames.Pass)
        {
            ResultScenes++;
            HighestPassed = Math.Max(HighestPassed, _levelInPlay);
        }
        _cameByNext = _scene == SceneNames.Pass && scene == SceneNames.Play && _lastTapped == NextButton;
        if (_cameByNext) NextPresses++;
        FreshPlayScene = scene == SceneNames.Play;
        _scene = scene;
    }

    public void AfterFrame(MonkeyGame game)
    {
        string scene = game.World.Scenes.ActiveScene;
        bool showing = game.AdsProvider.Showing != null;
        if (showing && !_cardWasShowing && _cameByNext) CardsAfterNext++;
        _cardWasShowing = showing;

        if (scene == SceneNames.Play && PlayLookups.Control(game.World) is { stage_num: > 0 } control)
        {
            _levelInPlay = control.stage_num;
            HighestLevel = Math.Max(HighestLevel, control.stage_num);
            PlayedLevel101 |= control.stage_num == 101;
        }
    }

    public override string ToString() =>
        $"played up to level {HighestLevel}{(PlayedLevel101 ? ", level 101 among them" : ", not level 101")}; " +
        $"{LinesPlayed} known lines played, {LinesPassed} passed; {ResultScenes} result scenes, up to level {HighestPassed}; {NextPresses} times Next, " +
        $"{CardsAfterNext} ad cards after it";
}
