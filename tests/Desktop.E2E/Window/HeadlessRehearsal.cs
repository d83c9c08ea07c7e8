using System.Numerics;
using Rollway.Desktop.E2E.Support;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;
using Rollway.Game;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;

namespace Rollway.Desktop.E2E.Window;

/// <summary>The headless game with saved progress up to a level; each move says where it lands and what it shows.</summary>
internal sealed class HeadlessRehearsal
{
    /// <summary>The corner block of level 3's track, where its hint puts the direction tag.</summary>
    public static readonly Vector3 LevelThreeCorner = new(1f, 0f, -1f);

    private readonly HeadlessHost _host;
    private (Vector2 Centre, float Radius) _tagSpot;

    public HeadlessRehearsal(int reachedLevel)
    {
        var world = new World();
        SavedProgress.Write(world.Prefs, reachedLevel);
        _host = new HeadlessHost(world).Boot(new RollwayGame());
        _host.Frames(2);
    }

    private World World => _host.World;

    private StageControl Control => World.FindWithTag(SceneTags.StageControl)!.GetComponent<StageControl>()!;

    public MouseTap OpenWorldMilk(int showing)
    {
        var milk = Named("Milk");
        var point = _host.ScreenPointOf(milk);
        _host.Click(milk);
        _host.Frames(60);
        return new MouseTap(Fraction(point), FaceOf(LevelButton(showing), $"the button of level {showing} in the world's list"));
    }

    public MouseTap OpenLevel(int number)
    {
        var button = LevelButton(number);
        var point = _host.ScreenPointOf(button);
        _host.Click(button);
        _host.RunUntil(() => World.FindWithTag(SceneTags.StageControl) != null, 120, "the play scene");
        _host.Frames(2);
        return new MouseTap(Fraction(point), FaceOf(Control.ButtonPlay, $"the Play button of level {number}'s play scene"));
    }

    public MouseTap OpenSettings()
    {
        var button = Named("ButtonSetting");
        var point = _host.ScreenPointOf(button);
        Press(point);
        return new MouseTap(Fraction(point), FaceOf(Named("ButtonSettingBack"), "the settings panel's Close button"));
    }

    /// <summary>Presses the settings panel's sound switch: the sound goes off, in memory only until the game saves.</summary>
    public MouseTap TurnSoundOff()
    {
        var button = Named("ButtonSound");
        var rect = button.GetComponent<RectTransform>()!.ScreenRect;
        Press(rect.Center);
        Assert.Equal(0, World.FindWithTag(SceneTags.Main)!.GetComponent<MainControl>()!.gameData.sound_condition);
        return new MouseTap(Fraction(rect.Center),
            ScreenProbes.Changed("the sound switch showing off", Fraction(rect.Center), rect.Height / 3f / World.Screen.Width));
    }

    public MouseDrag DragDirectionTagOnto(Vector3 block) =>
        DragDirectionTagTo(_host.ScreenPointOf(Control.LurmoTagDirection), OnScreen(block + new Vector3(0f, 0.5f, 0f)), block);

    private MouseDrag DragDirectionTagTo(Vector2 entry, Vector2 to, Vector3 block)
    {
        var top = block + new Vector3(0f, 0.5f, 0f);
        var cell = OnScreen(top);
        _host.Drag(entry, to);
        _host.Frames(2);
        var tag = Assert.Single(World.FindAllWithTag(SceneTags.TagDirection));
        Assert.Same(tag, Control.target);

        // Well inside the top face: half the way from its centre to the nearest edge.
        float radius = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ }
            .Min(side => Vector2.Distance(OnScreen(top + side * 0.5f), cell)) / 2f;
        _tagSpot = (Fraction(cell), radius / World.Screen.Width);
        return new MouseDrag(Fraction(entry), Fraction(to),
            ScreenProbes.Selected("the direction tag placed and selected on the corner", _tagSpot.Centre, _tagSpot.Radius));
    }

    public MouseTap PressRotate() => PressRotateAt(_host.ScreenPointOf(Control.ButtonRotate));

    private MouseTap PressRotateAt(Vector2 point)
    {
        var pieceRoot = Assert.Single(World.FindAllWithTag(SceneTags.TagDirection)).Transform.Parent!;
        float yaw = pieceRoot.EulerAngles.Y;
        Press(point);
        Assert.NotEqual(yaw, pieceRoot.EulerAngles.Y, 1f);
        return new MouseTap(Fraction(point), ScreenProbes.Turned("the direction tag turned", _tagSpot.Centre, _tagSpot.Radius));
    }

    public MouseTap PressPlay() => PressPlayAt(_host.ScreenPointOf(Control.ButtonPlay));

    private MouseTap PressPlayAt(Vector2 point)
    {
        Press(point);
        var ball = Assert.Single(World.FindAllWithTag(SceneTags.Ball));
        return new MouseTap(Fraction(point), ScreenProbes.Appeared("the ball on the start tag", Fraction(OnScreen(ball.Transform.Position))));
    }

    /// <summary>
    /// Takes the tutorial cursor's drag gesture where it starts over and where it holds, and makes that drag: the
    /// direction tag must land on the corner, selected. What the window must show first is the cursor holding at
    /// the gesture's end.
    /// </summary>
    public (StepEffect Shown, MouseDrag Drag) FollowTheCursorsDrag()
    {
        var gesture = (GestureTutorial)Tutorial;
        _host.RunUntil(() => gesture.time < 0.1f && CursorRect.AnchorMin == CursorSpot.GestureAnchor, 300, "the cursor's drag to start over");
        var from = Tip;
        Assert.Same(Control.LurmoTagDirection, Events.HitTest(from));
        _host.RunUntil(() => gesture.time > GestureTutorial.TravelSeconds + 0.1f, 300, "the cursor's drag to reach the board");
        var to = Tip;
        var shown = CursorShown("holding at the end of its drag");
        var drag = DragDirectionTagTo(from, to, LevelThreeCorner);
        return (shown, drag);
    }

    public GameObject Rotate => Control.ButtonRotate;
    public GameObject Play => Control.ButtonPlay;

    /// <summary>
    /// Presses where the cursor's tip shows, which must be on <paramref name="button"/>; the press must show its
    /// effect (the tag turned, the ball out). What the window must show first is the cursor there.
    /// </summary>
    public (StepEffect Shown, MouseTap Press) PressWhereTheCursorPoints(GameObject button)
    {
        var tip = Tip;
        var hit = Events.HitTest(tip);
        Assert.True(hit != null && hit.Transform.IsChildOf(button.Transform), $"the cursor's tip shows {hit?.Name ?? "nothing"}, not {button.Name}");
        var shown = CursorShown("over " + button.Name);
        var tap = button == Control.ButtonRotate ? PressRotateAt(tip) : PressPlayAt(tip);
        return (shown, tap);
    }

    public StepEffect ResultStar()
    {
        _host.RunUntil(() => World.Scenes.ActiveScene == SceneNames.Pass, 60 * 20, "the result scene after the headless run");
        _host.Frames(2);
        return ScreenProbes.ResultStar(Fraction(_host.ScreenPointOf(World.Objects.First(o => o.Name == "Star" && IsShown(o)))));
    }

    private GameObject Named(string name) => World.Objects.First(o => o.IsAlive && o.Name == name);

    private GameObject LevelButton(int number)
    {
        string label = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return World.Objects.First(o => o.Name == "ButtonLevel" && IsShown(o) && o.GetComponentInChildren<Text>()?.Content == label);
    }

    private void Press(Vector2 point)
    {
        _host.Tap(point);
        _host.Frames(2);
    }

    private EventSystem Events => World.GetSystem<EventSystem>()!;

    private TutorialOverlay Tutorial => Control.stage!.GetComponentInChildren<TutorialOverlay>()!;

    private RectTransform CursorRect => Tutorial.cursor!.GetComponent<RectTransform>()!;

    /// <summary>The screen point the cursor's tip shows: its pivot, the top left corner of its picture.</summary>
    private Vector2 Tip
    {
        get
        {
            var r = CursorRect.ScreenRect;
            return new Vector2(r.X, r.Y + r.Height);
        }
    }

    // The pointer's colour at a point of its head just below the tip, clear of its rim, which its pulse keeps covered.
    private StepEffect CursorShown(string where)
    {
        var r = CursorRect.ScreenRect;
        var inside = new Vector2(r.X + r.Width * 0.12f, r.Y + r.Height * 0.6f);
        return ScreenProbes.Face("the tutorial cursor " + where, Fraction(inside), TutorialOverlays.CursorColor);
    }

    // A button's face in its colour, tinted as an interactable button is, at a point clear of its label.
    private StepEffect FaceOf(GameObject element, string what)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect;
        var image = element.GetComponent<Image>()!;
        var tint = element.GetComponent<Button>()?.Tint ?? Color.White;
        var colour = new Color(image.Color.R * tint.R, image.Color.G * tint.G, image.Color.B * tint.B);
        return ScreenProbes.Face(what, Fraction(new Vector2(rect.X + rect.Width * 0.12f, rect.Center.Y)), colour);
    }

    private Vector2 OnScreen(Vector3 position)
    {
        var p = Camera.Main(World)!.WorldToScreenPoint(position);
        return new Vector2(p.X, p.Y);
    }

    private Vector2 Fraction(Vector2 point) => point / new Vector2(World.Screen.Width, World.Screen.Height);

    private static bool IsShown(GameObject o)
    {
        var rt = o.GetComponent<RectTransform>();
        return o.IsAlive && o.ActiveInHierarchy && rt != null && rt.Rect.Width > 0 && rt.Rect.Height > 0;
    }
}
