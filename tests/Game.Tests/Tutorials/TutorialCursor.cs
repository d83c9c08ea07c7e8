using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Tutorials;

/// <summary>
/// A tutorial level's cursor as a player meets it: where it stands (anchors and anchored position), the screen
/// point its tip shows, what lies under that point, and taps and drags made there.
/// </summary>
internal sealed class TutorialCursor
{
    private readonly PlayHarness _play;

    public TutorialCursor(PlayHarness play) { _play = play; }

    /// <summary>The overlay of the level instance now standing (a reset makes a new one).</summary>
    public TutorialOverlay Overlay =>
        _play.Control.stage!.GetComponentInChildren<TutorialOverlay>() ?? throw new InvalidOperationException("the level carries no tutorial overlay");

    public T OverlayAs<T>() where T : TutorialOverlay => Assert.IsType<T>(Overlay);

    private RectTransform Rect => Overlay.cursor!.GetComponent<RectTransform>()!;

    public Vector2 Anchor => Rect.AnchorMin;
    public Vector2 Position => Rect.AnchoredPosition;
    public bool Pulsing => Overlay.cursor!.GetComponent<ScaleEffect>()!.active;

    /// <summary>The cursor stands at the spot: both anchors and the anchored position as the spot gives them.</summary>
    public void AssertAt(CursorSpot spot, string when)
    {
        Assert.True(Rect.AnchorMin == spot.Anchor && Rect.AnchorMax == spot.Anchor && Rect.AnchoredPosition == spot.Position,
            $"{when}: the cursor stands at anchors {Rect.AnchorMin}/{Rect.AnchorMax}, position {Rect.AnchoredPosition}, not {spot}");
    }

    /// <summary>The screen point the pointer's tip shows (its rectangle's top left corner, its pivot).</summary>
    public Vector2 Tip
    {
        get
        {
            var r = Rect.ScreenRect;
            return new Vector2(r.X, r.Y + r.Height);
        }
    }

    /// <summary>The interface element under the tip, or none.</summary>
    public GameObject? ControlUnderTip => _play.World.GetSystem<EventSystem>()!.HitTest(Tip);

    /// <summary>The tip lies on <paramref name="control"/> (or on something inside it, such as its caption).</summary>
    public void AssertOn(GameObject control, string when)
    {
        var hit = ControlUnderTip;
        Assert.True(hit != null && hit.Transform.IsChildOf(control.Transform), $"{when}: the cursor's tip {Tip} shows {hit?.Name ?? "nothing"}, not {control.Name}");
    }

    /// <summary>What the camera ray through the tip meets first on the board, or none.</summary>
    public GameObject? ObjectUnderTip =>
        _play.World.Physics.Raycast(Camera.Main(_play.World)!.ScreenPointToRay(Tip), out var hit, 1000f) ? hit.Collider.GameObject : null;

    /// <summary>A tap where the tip shows.</summary>
    public void TapTip()
    {
        _play.Host.Tap(Tip);
        _play.Frames(1);
    }

    /// <summary>
    /// The screen points where the running drag gesture (its start and travel) starts and where it holds: waits for the gesture to start over and checks it stands at the start, then waits
    /// for the hold and checks it stands at the end of the travel (within the last frame's step).
    /// </summary>
    public (Vector2 From, Vector2 To) GestureEnds((Vector2 Start, Vector2 Travel) drag)
    {
        var (start, travel) = drag;
        var overlay = (GestureTutorial)Overlay;
        _play.Host.RunUntil(() => overlay.time == 0f && Anchor == LessonSpots.DragAnchor && !Pulsing, 300, "the gesture to start over");
        Assert.Equal(start, Position);
        var from = Tip;
        _play.Host.RunUntil(() => overlay.time > GestureTutorial.TravelSeconds + 0.1f, 300, "the gesture to reach its end");
        float step = travel.Length() * _play.Host.FrameTime / GestureTutorial.TravelSeconds;
        Assert.True(Vector2.Distance(start + travel, Position) <= step + 1e-3f, $"the gesture holds at {Position}, not at {start + travel}");
        return (from, Tip);
    }

    /// <summary>A finger drag from one point to another that rests on the target before it lifts.</summary>
    public void DragAlong((Vector2 From, Vector2 To) path)
    {
        var host = _play.Host;
        host.Press(path.From);
        for (int i = 1; i <= 8; i++) host.MovePointer(Vector2.Lerp(path.From, path.To, i / 8f));
        host.MovePointer(path.To + new Vector2(2f, 0f));
        host.MovePointer(path.To);
        host.Release(path.To);
        _play.Frames(1);
    }
}
