using System.Globalization;
using System.Numerics;
using System.Text;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels;
using Rollway.Game.Tests.Support;
using Xunit.Abstractions;

namespace Rollway.Game.Tests.Levels;

/// <summary>
/// Every level is played along its hint route the way a player does it: pieces dragged from the palette,
/// turned with a tap and Rotate, the start tag turned, Play pressed, and the run-time moves made when the
/// ball reaches their cell. The level must pass with every star, health left and the full rating.
/// </summary>
public class LevelSolutionTests
{
    private const float SecondsAllowed = 40f;
    private readonly ITestOutputHelper _output;

    public LevelSolutionTests(ITestOutputHelper output) { _output = output; }

    /// <summary>The frame rates every route is played at: the physics steps at a fixed rate whatever the frames do.</summary>
    private static readonly int[] FrameRates = { 30, 60, 144 };

    /// <summary>
    /// A line marked "quick hands" times its run-time moves closer than a tap or a drag takes at the slowest rate
    /// (each lasts a few frames, so twice as long at 30 frames a second as at 60): it is played from 60 up.
    /// </summary>
    private const int QuickHandsSlowestRate = 60;

    public static TheoryData<string, int> Lines
    {
        get
        {
            var lines = new TheoryData<string, int>();
            foreach (var line in LevelSolutionTable.Lines)
            {
                bool quick = LevelSolution.Parse(line).QuickHands != null;
                foreach (var rate in FrameRates.Where(r => !quick || r >= QuickHandsSlowestRate)) lines.Add(line, rate);
            }
            return lines;
        }
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_hinted_route_passes_the_level(string line, int framesPerSecond) =>
        PlaysThrough(LevelSolution.Parse(line), frameTime: 1f / framesPerSecond);

    [Fact]
    public void Every_shipped_card_has_one_solution_line_and_every_line_a_card()
    {
        var solved = LevelSolutionTable.Lines.Select(l => LevelSolution.Parse(l).Level).ToList();
        Assert.Equal(solved.Distinct(), solved);
        Assert.Equal(ShippedLevels.Book.Numbers, solved.Order());
    }

    private const string NewLevelCard = """
        **Level 500 (`Stage500`)**: pieces `TagDirection`; camera 5; start (-1, 0.51, 0) angle 180; stars 2; hint steps 1.

        | z \ x | -1 | 0 | 1 |
        |---|---|---|---|
        | 2 | . | . | G |
        | 1 | . | . | # * |
        | 0 | # S | # * | # |

        - Hint step 1: tag_direction_on (1, 0.51, 0) yaw -90.

        Template values: max_hp 10; max_mp 10; mp_star1 4; mp_star2 7; max_hint 1; hint_mp 1; stage_length 0.
        """;

    [Fact]
    public void A_card_added_to_the_book_is_a_playable_level_without_code()
    {
        var levels = LevelCardBook.Embedded().Add("levels/86-101/level-500.card", NewLevelCard);
        PlaysThrough(LevelSolution.Parse("500: turns=0; place tag_direction (1,0.51,0) yaw -90"), levels);
    }

    /// <summary>The last hand-made level, passed along its line, ends on the result scene, whose Next opens level 101: a drawn level.</summary>
    [Fact]
    public void Passing_level_100_along_its_line_leads_through_the_result_scene_to_a_generated_level_101()
    {
        var play = PlaysThrough(LevelSolution.Parse(LevelSolutionTable.Lines.Single(l => LevelSolution.Parse(l).Level == 100)));
        play.Frames(1);
        Assert.Equal(101, play.Main.stage_num);

        play.Click(play.World.Objects.First(o => o.IsAlive && o.Name == "ButtonNextLevel"));
        play.Frames(2);
        Assert.Equal(PlayScene.Name, play.World.Scenes.ActiveScene);
        Assert.Equal(101, play.Control.stage_num);
        Assert.True(play.Control.random_condition, "level 101 was not drawn");
        Assert.Contains(play.World.Objects, o => o.IsAlive && o.GetComponent<Stage101>() != null);
        Assert.Equal(play.Control.random_star.Count, play.Stage.max_star_point);
    }

    /// <summary>Plays a line through to the result scene (or, for a line marked known failing, to its expected end).</summary>
    private PlayHarness PlaysThrough(LevelSolution solution, LevelCardBook? levels = null, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        var play = PlayHarness.Boot(solution.Level, levels: levels, frameTime: frameTime);
        var player = new Player(play);

        foreach (var step in solution.BeforePlay) player.Do(step);
        player.TurnStartTag(solution.Turns);
        player.BringIntoReach(solution.DuringRun.Where(s => s.Action != SolutionAction.Pass).Select(s => s.Position).ToArray());
        play.Click(play.Control.ButtonPlay);
        Assert.True(play.Control.PlayStageOn, "Play did not start the run");

        var pending = new Queue<SolutionStep>(solution.DuringRun);
        var trail = new StringBuilder();
        int frames = (int)(SecondsAllowed / play.Host.FrameTime);
        bool failedFirst = false;
        // After "pass (x,z)" a move at that same cell waits until the ball has left it and come back.
        Vector2? left = null;
        for (int f = 0; f < frames && !play.Control.PassStageOn && (!play.Control.FailStageOn || solution.EarlyGoalFail != null); f++)
        {
            var ball = play.World.FindWithTag(SceneTags.Ball);
            if (ball != null && f % 3 == 0) trail.Append(Trace(ball, f * play.Host.FrameTime, play.Health.hp));
            failedFirst |= play.Control.FailStageOn;
            if (ball != null && left is { } cell && !Reached(ball, cell)) left = null;
            if (ball != null && pending.TryPeek(out var next) && next.When != left && Reached(ball, next.When!.Value))
            {
                pending.Dequeue();
                player.Do(next);
                left = next.Action == SolutionAction.Pass ? next.When : null;
                continue;
            }
            play.Frames(1);
        }

        string story = $"level {solution.Level}: stars {play.Control.star_point}/{play.Stage.max_star_point}, " +
                       $"health {play.Health.hp}, moves left {pending.Count}; ball (t: x, y, z | vx, vy, vz | health):\n{trail}";
        if (solution.KnownFailure != null)
        {
            Assert.False(play.Control.PassStageOn,
                $"level {solution.Level} now passes: remove its mark \"known failing: {solution.KnownFailure}\" from the table");
            return play;
        }
        Assert.True(play.Control.PassStageOn, "the level did not pass; " + story);
        _output.WriteLine($"level {solution.Level} passed: health {play.Health.hp} of {play.Stage.max_hp}, mana {play.Mana.mp} of {play.Stage.max_mp}");
        Assert.Empty(pending);
        if (solution.EarlyGoalFail != null) Assert.True(failedFirst, $"level {solution.Level} no longer fails at the goal first: drop its mark; " + story);
        else Assert.False(play.Control.FailStageOn, story);
        Assert.Equal(play.Stage.max_star_point, play.Control.star_point);
        Assert.True(play.Health.Value > 0f, story);
        Assert.Equal(3, play.Main.star_num);
        // Waited by game time: the result scene comes the pass delay after the goal, whatever the frame rate.
        int framesToResult = (int)MathF.Ceiling((StageControl.PassDelay + 1f) / play.Host.FrameTime);
        play.Host.RunUntil(() => play.World.Scenes.ActiveScene == "Pass", framesToResult, "the result scene");
        return play;
    }

    private static bool Reached(GameObject ball, Vector2 cell)
    {
        var p = ball.Transform.Position;
        return MathF.Abs(p.X - cell.X) < 0.35f && MathF.Abs(p.Z - cell.Y) < 0.35f;
    }

    private static string Trace(GameObject ball, float t, int health)
    {
        var p = ball.Transform.Position;
        var v = ball.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        return string.Create(CultureInfo.InvariantCulture, $"  {t:0.00}: {p.X:0.00}, {p.Y:0.00}, {p.Z:0.00} | {v.X:0.0}, {v.Y:0.0}, {v.Z:0.0} | {health}\n");
    }

    /// <summary>Drives the play scene through its screen: drags, taps and button clicks.</summary>
    internal sealed class Player
    {
        private readonly PlayHarness _play;

        public Player(PlayHarness play) { _play = play; }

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
        /// finds it: aim at the object, else at another spot of it, else orbit the camera and look again. The finger's
        /// last small move (<see cref="Wobble"/>) must stay on the object too.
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
                    if (Meets(p) && Meets(p + Wobble)) return p;
                }
                Orbit();
            }
            throw new Xunit.Sdk.XunitException($"no clear line of sight to {at} from any camera orbit");
        }

        /// <summary>The finger's last small move before it comes to rest on the drop point.</summary>
        private static readonly Vector2 Wobble = new(2f, 0f);

        private static readonly Vector3[] AimOffsets =
        {
            Vector3.Zero, new(0.3f, 0f, 0f), new(-0.3f, 0f, 0f), new(0f, 0f, 0.3f), new(0f, 0f, -0.3f),
            new(0.3f, 0f, 0.3f), new(-0.3f, 0f, 0.3f), new(0.3f, 0f, -0.3f), new(-0.3f, 0f, -0.3f),
        };

        /// <summary>The hit belongs to the piece (or start tag) whose tagged part stands at <paramref name="at"/>.</summary>
        private static bool StandsAt(GameObject obj, Vector3 at)
        {
            var part = obj.GetComponent<TagTarget>()?.target ?? obj;
            if (part.Tag is not ("tag_start" or "tag_direction" or "move_box" or "move_bridge" or "move_up_down")) return false;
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

        public void Do(SolutionStep step)
        {
            switch (step.Action)
            {
                case SolutionAction.Place: Place(step); break;
                case SolutionAction.Delete: Delete(step.Position); break;
                case SolutionAction.Pass: break;
                default: Turn(step.Position, step.Yaw); break;
            }
        }

        public void TurnStartTag(int presses)
        {
            if (presses == 0) return;
            var start = _play.Stage.StartTags[0];
            Select(start.Transform.Position, "tag_start");
            for (int i = 0; i < presses; i++) PressRotate();
        }

        private void Place(SolutionStep step)
        {
            var entry = PaletteEntry(step.Piece);
            var support = SupportOf(step, entry.GetComponent<DragControl>()!.position_y);
            var to = Aim(TopOf(support), o => o == support);
            var before = _play.World.FindAllWithTag(step.Piece).ToHashSet();
            DragTo(_play.Host.ScreenPointOf(entry), to, steps: step.When == null ? 12 : QuickDragSteps);
            _play.Frames(1);
            var placed = _play.World.FindAllWithTag(step.Piece).Where(p => !before.Contains(p)).ToList();
            Assert.True(placed.Count == 1, $"{step}: {placed.Count} pieces placed; aimed at screen {to}, mana {_play.Mana.mp}");
            var part = placed[0];
            if (step.On != null) SwingRound(support, part, step);
            Assert.True(Vector3.Distance(part.Transform.Position, step.Position) < 1e-3f,
                $"{step}: the piece landed at {part.Transform.Position}");
            // A box or bridge looks the same at every yaw; only tags and lifts are turned to stand as their hints.
            if (step.Piece is not (SceneTags.MoveBox or SceneTags.MoveBridge)) Turn(step.Position, step.Yaw);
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
        private GameObject SupportOf(SolutionStep step, float heightOffset)
        {
            bool IsAt(GameObject o, Vector3 p) => Vector3.Distance(o.Transform.Position, p) < 1e-3f;
            if (step.On is { } on)
                return SupportTags.SelectMany(_play.World.FindAllWithTag).FirstOrDefault(o => IsAt(o, on) && o.Tag is not (SceneTags.BaseBox or SceneTags.GrayBox))
                    ?? throw new Xunit.Sdk.XunitException($"{step}: no piece to hang from at {on}");
            var reference = step.Position - new Vector3(0f, heightOffset + 1f, 0f);
            return SupportTags.SelectMany(_play.World.FindAllWithTag)
                .FirstOrDefault(o => IsAt(o, o.Tag is SceneTags.MoveBridge or SceneTags.MoveUpDown ? reference + new Vector3(0f, 0.25f, 0f) : reference))
                ?? throw new Xunit.Sdk.XunitException($"{step}: no support under {step.Position}");
        }

        private static readonly string[] SupportTags = { SceneTags.BaseBox, SceneTags.GrayBox, SceneTags.MoveBox, SceneTags.MoveBridge, SceneTags.MoveUpDown };

        /// <summary>The middle of a support's top face (a bridge is a half-height slab).</summary>
        private static Vector3 TopOf(GameObject support) =>
            support.Transform.Position + new Vector3(0f, support.Tag == SceneTags.MoveBridge ? 0.25f : 0.5f, 0f);

        /// <summary>
        /// A finger drag: the finger comes to rest over the target with a last small movement there, since the
        /// preview is made by the drag event that finds the finger over the cell (a move to a new cell clears it).
        /// </summary>
        private void DragTo(Vector2 from, Vector2 to, int steps)
        {
            var host = _play.Host;
            host.Press(from);
            for (int i = 1; i <= steps; i++) host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            host.MovePointer(to + Wobble);
            host.MovePointer(to);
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
}
