using System.Globalization;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Tests.Monkey;

/// <summary>
/// A seeded player who does anything: taps anywhere, on a button or on the board's objects; drags from the palette
/// or anywhere; turns the wheel; presses Escape; waits; loses and regains focus; goes to the background; and quits
/// or is killed and starts the game again. Now and then, on a level it has just entered, it plays the level's known
/// solution line. It goes wherever that leads: the menu, the levels, their panels, the result scene and the ad cards.
/// The checks run after every frame; a failure names the seed and the event.
/// </summary>
internal sealed class Monkey
{
    private readonly Random _random;
    private readonly int _seed;
    private readonly string _preferencesFile;
    private readonly MonkeyChecks _checks = new();
    private readonly MonkeyReach _reach = new();
    private MonkeyGame _game;
    private int _event;
    private string _doing = "launching";

    public Monkey(int seed, string dataDirectory)
    {
        _seed = seed;
        _random = new Random(seed);
        _preferencesFile = Path.Combine(dataDirectory, "preferences.txt");
        // Half the players start fresh, the others come back with progress, up to the last levels there are and beyond.
        if (_random.Next(2) == 0) StoreProgress(StartLevel = 1 + _random.Next(HighestStart));
        _game = Launch(seed);
    }

    /// <summary>The highest reached level a returning player brings: past the last hand-made and the first generated level.</summary>
    public const int HighestStart = 120;

    /// <summary>On a level just entered, the player plays its known line one time in this many.</summary>
    private const int KnownLineOdds = 2;

    /// <summary>The reached level the first launch found stored (1 for a fresh start).</summary>
    public int StartLevel { get; } = 1;

    public int Frames { get; private set; }
    public int Launches { get; private set; } = 1;
    public int CardsClosed => _checks.CardsClosed;
    public IReadOnlyCollection<string> Scenes => _checks.Scenes;
    public MonkeyReach Reach => _reach;

    /// <summary>The reached level at the end of the run.</summary>
    public int ReachedLevel => _game.Main.gameData.stage_num;

    public void Run(int events)
    {
        for (_event = 0; _event < events; _event++) Act();
    }

    private void Act()
    {
        if (_reach.FreshPlayScene && _game.AdsProvider.Showing == null && _random.Next(KnownLineOdds) == 0)
        {
            PlayKnownLine();
            return;
        }
        // An ad card covers the level: what the player does to the card leaves the level as it was entered.
        if (_game.AdsProvider.Showing == null) _reach.Touched();

        int roll = _random.Next(200);
        if (roll < 30) TapAnywhere();
        else if (roll < 110) TapButton();
        else if (roll < 126) TapBoardObject();
        else if (roll < 150) Drag();
        else if (roll < 156) Wheel();
        else if (roll < 162) Escape();
        else if (roll < 182) Wait(0.05f + 3f * (float)_random.NextDouble());
        else if (roll < 192) Wait(3f + 9f * (float)_random.NextDouble());
        else if (roll < 196) FocusLostAndBack();
        else if (roll < 198) BackgroundAndBack();
        else Relaunch(orderly: roll == 198);

        if (_game.World.App.QuitRequested) Relaunch(orderly: true);
    }

    /// <summary>
    /// Plays the known line of the level just entered when it has one and stands as it started (no panel or dialog
    /// open, not paused); the player looks at the level for a frame first, while its start-ups run.
    /// </summary>
    private void PlayKnownLine()
    {
        _reach.Touched();
        _doing = "look at the level just entered";
        Frame(_game.World.Input.PointerPosition, false);
        var control = PlayLookups.Control(_game.World);
        var quitDialog = _game.World.FindWithTag(SceneTags.QuitDialog);
        if (control == null || !KnownLines.Has(control.stage_num) || control.PlayStageOn || control.PanelPause.ActiveInHierarchy
            || control.PanelFail.ActiveInHierarchy || quitDialog?.Transform.LocalScale.X > 0f || _game.World.Time.TimeScale != 1f)
            return;
        _doing = $"play the known line of level {control.stage_num}";
        _reach.LinesPlayed++;
        bool passed;
        try
        {
            passed = KnownLines.Play(_game, control.stage_num);
        }
        catch (Xunit.Sdk.XunitException e) when (e is not MonkeyFailure)
        {
            throw Failure(e.Message);
        }
        if (!passed) return;
        _reach.LinesPassed++;
        PlayOn();
    }

    /// <summary>After a pass the player who knows the line waits for the result scene and goes on with Next.</summary>
    private void PlayOn()
    {
        _doing = "wait for the result scene";
        int frames = (int)MathF.Ceiling((RunTimers.PassDelay + 1f) / _game.FrameTime);
        for (int i = 0; i < frames && _game.World.Scenes.ActiveScene != SceneNames.Pass; i++) Frame(_game.World.Input.PointerPosition, false);
        var next = OnScreen(o => o.Name == MonkeyReach.NextButton && o.GetComponent<Button>() is { Interactable: true });
        if (next.Count == 1) Tap(next[0].Rect.Center, "tap " + MonkeyReach.NextButton, MonkeyReach.NextButton);
    }

    /// <summary>A player's progress as an earlier session left it: levels below the reached one rated 1 to 3.</summary>
    private void StoreProgress(int reached)
    {
        var store = new FilePreferencesStore(_preferencesFile, new MemoryLog());
        store.SetInt(ProgressKeys.ReachedLevel, reached);
        store.SetInt(ProgressKeys.Sound, 1);
        store.SetInt(ProgressKeys.Music, 1);
        for (int slot = 0; slot < reached - 1; slot++) store.SetInt(ProgressKeys.Rating(slot), 1 + _random.Next(3));
        store.Save();
    }

    private Vector2 RandomPoint() =>
        new((float)_random.NextDouble() * _game.World.Screen.Width, (float)_random.NextDouble() * _game.World.Screen.Height);

    private void TapAnywhere() => Tap(RandomPoint(), "tap anywhere");

    /// <summary>A tap somewhere inside a button on the screen: mostly one that would react, sometimes any.</summary>
    private void TapButton()
    {
        bool anyButton = _random.Next(4) == 0;
        var buttons = OnScreen(o => o.GetComponent<Button>() is { } b && (anyButton || b.Interactable));
        if (buttons.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var (obj, rect) = buttons[_random.Next(buttons.Count)];
        var point = rect.Min + new Vector2((float)_random.NextDouble() * rect.Width, (float)_random.NextDouble() * rect.Height);
        Tap(point, "tap " + obj.Name, obj.Name);
    }

    /// <summary>A tap on a piece, a tag, a block, the ball or a star, where the camera shows it.</summary>
    private void TapBoardObject()
    {
        var camera = Camera.Main(_game.World);
        var objects = camera == null ? new List<GameObject>() : _game.World.Objects.Where(o => o.IsAlive && o.ActiveInHierarchy && o.Tag.Length > 0
            && o.GetComponent<RectTransform>() == null && o.GetComponent<Camera>() == null).ToList();
        if (objects.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var obj = objects[_random.Next(objects.Count)];
        var p = camera!.WorldToScreenPoint(obj.Transform.Position);
        Tap(new Vector2(p.X, p.Y), "tap the board's " + obj.Name);
    }

    private void Drag()
    {
        var entries = OnScreen(o => o.GetComponent<DragControl>() != null);
        var from = entries.Count > 0 && _random.Next(3) > 0 ? entries[_random.Next(entries.Count)].Rect.Center : RandomPoint();
        var to = RandomPoint();
        int steps = 1 + _random.Next(15);
        _doing = $"drag from {Show(from)} to {Show(to)} in {steps} steps";
        Frame(from, true);
        for (int i = 1; i <= steps; i++) Frame(Vector2.Lerp(from, to, i / (float)steps), true);
        Frame(to, false);
    }

    private void Wheel()
    {
        float amount = (float)(_random.NextDouble() * 6 - 3);
        _doing = $"wheel {amount:0.00}";
        Frame(_game.World.Input.PointerPosition, false, amount);
    }

    private void Escape()
    {
        _doing = "Escape";
        Frame(_game.World.Input.PointerPosition, false, 0f, [Key.Escape]);
    }

    private void Wait(float seconds)
    {
        _doing = $"wait {seconds:0.00} s";
        int frames = (int)MathF.Ceiling(seconds / _game.FrameTime);
        for (int i = 0; i < frames; i++) Frame(_game.World.Input.PointerPosition, false);
    }

    private void FocusLostAndBack() =>
        AwayAndBack("focus lost and regained", () => _game.World.ApplicationFocus(false), () => _game.World.ApplicationFocus(true));

    private void BackgroundAndBack() =>
        AwayAndBack("sent to the background and back", () => _game.World.ApplicationPause(true), () => _game.World.ApplicationPause(false));

    private void AwayAndBack(string what, Action away, Action back)
    {
        _doing = what;
        away();
        Frame(_game.World.Input.PointerPosition, false);
        back();
        Frame(_game.World.Input.PointerPosition, false);
    }

    private void Relaunch(bool orderly)
    {
        _doing = orderly ? "quit and start again" : "killed and started again";
        _game.End(orderly);
        _checks.Relaunched();
        _reach.Relaunched();
        _game = Launch(_seed + Launches);
        Launches++;
    }

    private MonkeyGame Launch(int seed)
    {
        var game = MonkeyGame.Launch(_preferencesFile, seed, AfterFrame);
        game.World.Scenes.Loaded += _reach.SceneLoaded;
        _game = game;
        Check();
        return game;
    }

    /// <param name="button">The button aimed at, if any.</param>
    private void Tap(Vector2 point, string what, string button = "")
    {
        _reach.Tapped(button);
        _doing = $"{what} at {Show(point)}";
        Frame(point, true);
        Frame(point, false);
    }

    private void Frame(Vector2 pointer, bool held, float wheel = 0f, Key[]? keys = null) => _game.Frame(pointer, held, wheel, keys);

    /// <summary>Every frame of the launch ends here, whether the monkey or a known line drove it.</summary>
    private void AfterFrame()
    {
        Frames++;
        _reach.AfterFrame(_game);
        Check();
    }

    private void Check()
    {
        var problem = _checks.Problem(_game);
        if (problem != null) throw Failure(problem);
    }

    private MonkeyFailure Failure(string problem) =>
        new($"monkey seed {_seed}, event {_event} ({_doing}), frame {Frames}, scene \"{_game.World.Scenes.ActiveScene}\": {problem}");

    /// <summary>A failure that already names the seed, the event and the frame.</summary>
    private sealed class MonkeyFailure(string message) : Xunit.Sdk.XunitException(message);

    /// <summary>Interface elements on the screen (a list hidden by a zero scale has no area) that pass <paramref name="which"/>.</summary>
    private List<(GameObject Obj, Rect Rect)> OnScreen(Func<GameObject, bool> which)
    {
        var found = new List<(GameObject, Rect)>();
        var screen = new Rect(0, 0, _game.World.Screen.Width, _game.World.Screen.Height);
        foreach (var obj in _game.World.Objects)
        {
            if (!obj.IsAlive || !obj.ActiveInHierarchy || !which(obj)) continue;
            var rt = obj.GetComponent<RectTransform>();
            if (rt?.Canvas == null) continue;
            var rect = rt.ScreenRect;
            if (rect.Width < 1f || rect.Height < 1f || !screen.Contains(rect.Center)) continue;
            found.Add((obj, rect));
        }
        return found;
    }

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");
}
