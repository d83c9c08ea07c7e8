using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Read;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Levels;

/// <summary>Drives the play scene through its screen: drags, taps and button clicks.</summary>
internal sealed partial class SolutionPlayer
{
    private readonly PlayHarness _play;

    public SolutionPlayer(PlayHarness play) { _play = play; }

    private StageControl Control => _play.Control;

    /// <summary>
    /// Orbits the camera with one-finger drags over the empty board, as a player does, until every point is on the
    /// screen and clear of the interface (levels that switch camera control off keep their view).
    /// </summary>
    public void BringIntoReach(params Vector3[] points)
    {
        for (int attempt = 0; attempt < 18 && !points.All(Reachable); attempt++) Orbit();
    }

    private void Orbit()
    {
        var from = OrbitPoints.First(p => _play.World.GetSystem<EventSystem>()!.HitTest(p) == null);
        _play.Host.Drag(from, from + new Vector2(100f, 0f), steps: 5);
        _play.Frames(1);
    }

    /// <summary>
    /// A screen point whose camera ray meets the object standing at <paramref name="at"/> first, found as a player
    /// finds it: aim at the object, else at another spot of it, else orbit the camera and look again.
    /// </summary>
    private Vector2 Aim(Vector3 at, Func<GameObject, bool> isTarget)
    {
        var camera = Camera.Main(_play.World)!;
        bool Meets(Vector2 p) =>
            _play.World.Physics.Raycast(camera.ScreenPointToRay(p), out var hit, 1000f, tapRay: true) && isTarget(hit.GameObject);
        for (int attempt = 0; attempt < 18; attempt++)
        {
            foreach (var offset in AimOffsets)
            {
                var p = _play.ScreenPointOf(at + offset);
                if (!Reachable(at + offset)) continue;
                if (Meets(p)) return p;
            }
            Orbit();
        }
        throw new Xunit.Sdk.XunitException($"no clear line of sight to {at} from any camera orbit");
    }

    private static readonly Vector3[] AimOffsets =
    {
        Vector3.Zero, new(0.3f, 0f, 0f), new(-0.3f, 0f, 0f), new(0f, 0f, 0.3f), new(0f, 0f, -0.3f),
        new(0.3f, 0f, 0.3f), new(-0.3f, 0f, 0.3f), new(0.3f, 0f, -0.3f), new(-0.3f, 0f, -0.3f),
    };

    /// <summary>The hit belongs to the piece (or start tag) whose tagged part stands at <paramref name="at"/>.</summary>
    private static bool StandsAt(GameObject obj, Vector3 at)
    {
        var part = obj.GetComponent<TagTarget>()?.target ?? obj;
        if (part.Tag is not (SceneTags.TagStart or SceneTags.TagDirection or SceneTags.MoveBox or SceneTags.MoveBridge or SceneTags.MoveUpDown)) return false;
        var p = part.Transform.Position;
        return MathF.Abs(p.X - at.X) < 0.01f && MathF.Abs(p.Z - at.Z) < 0.01f && MathF.Abs(p.Y - at.Y) < 0.1f;
    }

    private static readonly Vector2[] OrbitPoints = { new(360f, 1040f), new(360f, 960f), new(200f, 1040f), new(360f, 880f) };

    private bool Reachable(Vector3 world)
    {
        var p = _play.ScreenPointOf(world);
        var screen = _play.World.Screen;
        const float margin = 30f;
        return p.X > margin && p.Y > margin && p.X < screen.Width - margin && p.Y < screen.Height - margin
            && _play.World.GetSystem<EventSystem>()!.HitTest(p) == null;
    }

    /// <summary>
    /// Builds a line's set-up before Play: its steps in order (a hints step places the card's hint objects, read
    /// from <paramref name="levels"/>, the shipped book unless given), then the start tag's turns.
    /// </summary>
    public void Build(LevelSolution solution, LevelCardBook? levels = null)
    {
        foreach (var step in solution.BeforePlay)
        {
            if (step.Action == SolutionAction.Hints) PlaceHints(HintRoute.Steps((levels ?? ShippedLevels.Book).Read(solution.Level), solution.DuringRun));
            else Do(step);
        }
        TurnStartTag(solution.Turns);
    }

    public void Do(SolutionStep step)
    {
        switch (step.Action)
        {
            case SolutionAction.Place: Place(step); break;
            case SolutionAction.Delete: Delete(step.Position); break;
            case SolutionAction.Pass: break;
            case SolutionAction.Hints: throw new ArgumentException("a hints step is played with the card: Build");
            default: Turn(step.Position, step.Yaw); break;
        }
    }

    public void TurnStartTag(int presses)
    {
        if (presses == 0) return;
        var start = _play.Stage.StartTags[0];
        Select(start.Transform.Position, SceneTags.TagStart);
        for (int i = 0; i < presses; i++) PressRotate();
    }

    private void Place(SolutionStep step)
    {
        var support = SupportOf(step, PaletteEntry(step.Piece).GetComponent<DragControl>()!.position_y);
        var part = DropOn(support, step) ?? throw new Xunit.Sdk.XunitException($"{step}: no piece placed; mana {_play.Mana.mp}");
        if (step.On != null) SwingRound(support, part, step);
        Assert.True(Vector3.Distance(part.Transform.Position, step.Position) < 1e-3f,
            $"{step}: the piece landed at {part.Transform.Position}");
        // A box or bridge looks the same at every yaw; only tags and lifts are turned to stand as their hints.
        if (step.Piece is not (SceneTags.MoveBox or SceneTags.MoveBridge)) Turn(step.Position, step.Yaw);
    }

    /// <summary>Drags the step's piece from the palette onto <paramref name="support"/>; the piece placed, or none when it found no place there.</summary>
    private GameObject? DropOn(GameObject support, SolutionStep step)
    {
        var entry = PaletteEntry(step.Piece);
        var to = Aim(TopOf(support), o => o == support);
        var before = _play.World.FindAllWithTag(step.Piece).ToHashSet();
        DragTo(_play.Host.ScreenPointOf(entry), to, steps: step.When == null ? 12 : QuickDragSteps);
        _play.Frames(1);
        var placed = _play.World.FindAllWithTag(step.Piece).Where(p => !before.Contains(p)).ToList();
        Assert.True(placed.Count <= 1, $"{step}: {placed.Count} pieces placed; aimed at screen {to}");
        return placed.FirstOrDefault();
    }

    /// <summary>
    /// A bridge hangs at the first free side of its support; the player turns the support with Rotate until the
    /// bridge hangs where it must.
    /// </summary>
    private void SwingRound(GameObject support, GameObject bridge, SolutionStep step)
    {
        for (int press = 0; press < 3 && Vector3.Distance(bridge.Transform.Position, step.Position) >= 1e-3f; press++)
        {
            if (press == 0) Select(support.Transform.Position, null);
            PressRotate();
        }
    }

    /// <summary>
    /// The support a piece lands on at the step's position: for a bridge the piece it names; for any other piece
    /// the block, box or bridge straight below, whose reference point (a bridge's lowered by 0.25) lies one layer
    /// under the snap point less the entry's height offset.
    /// </summary>
    private GameObject SupportOf(SolutionStep step, float heightOffset) => TrySupportOf(step, heightOffset)
        ?? throw new Xunit.Sdk.XunitException(step.On is { } on ? $"{step}: no piece to hang from at {on}" : $"{step}: no support under {step.Position}");

    private GameObject? TrySupportOf(SolutionStep step, float heightOffset)
    {
        bool IsAt(GameObject o, Vector3 p) => Vector3.Distance(o.Transform.Position, p) < 1e-3f;
        if (step.On is { } on)
            return SupportTags.SelectMany(_play.World.FindAllWithTag).FirstOrDefault(o => IsAt(o, on) && o.Tag is not (SceneTags.BaseBox or SceneTags.GrayBox));
        var reference = step.Position - new Vector3(0f, heightOffset + 1f, 0f);
        return SupportTags.SelectMany(_play.World.FindAllWithTag)
            .FirstOrDefault(o => IsAt(o, o.Tag is SceneTags.MoveBridge or SceneTags.MoveUpDown ? reference + new Vector3(0f, 0.25f, 0f) : reference));
    }

    private static readonly string[] SupportTags = { SceneTags.BaseBox, SceneTags.GrayBox, SceneTags.MoveBox, SceneTags.MoveBridge, SceneTags.MoveUpDown };

    /// <summary>The middle of a support's top face (a bridge is a half-height slab).</summary>
    private static Vector3 TopOf(GameObject support) =>
        support.Transform.Position + new Vector3(0f, support.Tag == SceneTags.MoveBridge ? 0.25f : 0.5f, 0f);

    /// <summary>A finger drag from the palette that lifts as soon as it reaches the target.</summary>
    private void DragTo(Vector2 from, Vector2 to, int steps)
    {
        var host = _play.Host;
        host.Press(from);
        for (int i = 1; i <= steps; i++) host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
        host.Release(to);
    }

    private void Delete(Vector3 at)
    {
        var part = Select(at, null);
        _play.Click(Control.ButtonDelete);
        _play.Frames(1);
        Assert.False(GameObject.Exists(part), $"the piece at {at} was not deleted");
    }

    /// <summary>Selects the piece at <paramref name="at"/> with a tap and presses Rotate until its root stands at <paramref name="yaw"/>.</summary>
    private void Turn(Vector3 at, float yaw)
    {
        var part = Select(at, null);
        var root = part.Transform.Parent!;
        int presses = (int)MathF.Round(Angles.Wrap360(root.EulerAngles.Y - yaw) / 90f) % 4;
        for (int i = 0; i < presses; i++) PressRotate();
        Assert.True(Angles.YawIs(root.EulerAngles.Y, yaw), $"the piece at {at} stands at {root.EulerAngles.Y}, not {yaw}");
    }

    private GameObject Select(Vector3 at, string? tag)
    {
        _play.Host.Tap(Aim(at, o => StandsAt(o, at)));
        _play.Frames(1);
        var target = Control.target;
        Assert.True(GameObject.Exists(target), $"a tap at {at} selected nothing");
        Assert.True(Vector3.Distance(target!.Transform.Position, at) < 1e-3f, $"a tap at {at} selected {target} at {target.Transform.Position}");
        if (tag != null) Assert.Equal(tag, target.Tag);
        return target;
    }

    /// <summary>
    /// Finger moves of a drag made while the ball rolls: a quick drag lasts the same game time (four moves at 60
    /// frames a second) whatever the frame rate, as a player's hand does.
    /// </summary>
    private int QuickDragSteps => Math.Max(1, (int)MathF.Round(4f / 60f / _play.Host.FrameTime));

    private void PressRotate()
    {
        _play.Click(Control.ButtonRotate);
        _play.Frames(1);
    }

    private GameObject PaletteEntry(string piece) =>
        PieceCatalog.WithTag(piece)?.Entry(Control) ?? throw new ArgumentException($"no palette entry for {piece}");
}
