/*
 * Pins down the order in which the engine's World calls component hooks and when its changes take
 * effect. Each test builds objects or templates, advances the world by hand with Frame or Frames,
 * then checks a shared event log, update counters or tag lookups. Creation hooks run at once,
 * while start-ups, frame steps, removals and scene loads wait for a frame. The nested component
 * classes at the end record what the engine hands them: copied references, clone sources, messages
 * and application calls.
 */
using System.Collections;
using System.Numerics;
using Rollway.Engine;

namespace Rollway.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the world and the log start empty
    /// every time.
    /// </summary>
    private readonly World _world = new();
    private readonly EventLog _log = new();

    /// <summary>
    /// Each label becomes a child of the one before, so "a", "b" gives name &gt; a &gt; b. The root
    /// carries no probe, and the probes share one log, which makes the order across objects
    /// visible.
    /// </summary>
    private GameObject TemplateWithProbes(string name, params string[] labels)
    {
        var root = GameObject.CreateTemplate(_world, name);
        var parent = root.Transform;
        foreach (var l in labels)
        {
            var o = new GameObject(_world, l, parent);
            o.AddComponent(new Probe { Log = _log, Label = l });
            parent = o.Transform;
        }
        return root;
    }

    [Fact]
    public void Creation_hooks_run_on_every_component_before_instantiate_returns_and_start_waits_for_the_frame()
    {
        var template = TemplateWithProbes("t", "a", "b");
        var copy = _world.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);

        // These entries come from the copy alone: adding probes to the template logged nothing.
        // The parent's Awake comes before the child's.
        Assert.Equal(new[] { "a.Awake", "b.Awake" }, _log);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        _world.Frame(1 / 60f);
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.Start", "b.Start" }, _log);
        // Templates stay out of the frame loop, so their probes count no updates.
        Assert.All(template.GetComponentsInChildren<Probe>(), p => Assert.Equal(0, p.Updates));
    }

    [Fact]
    public void Objects_made_in_a_start_up_start_after_that_start_up_returns_and_before_the_first_frame_step()
    {
        var level = TemplateWithProbes("level", "level");
        var controller = new GameObject(_world, "controller");
        // The extra log entry is written after Instantiate inside the start-up. It separates the
        // level's Awake, which runs within that call, from its Start, which must wait until the
        // controller's has returned.
        controller.AddComponent(new Probe
        {
            Log = _log,
            Label = "controller",
            OnStart = p => { p.World.Instantiate(level, Vector3.Zero, Quaternion.Identity); _log.Add("controller.Start returns"); },
        });
        _world.Frame(1 / 60f);

        Assert.Equal(new[] { "controller.Awake", "controller.Start", "level.Awake", "controller.Start returns", "level.Start" }, _log);
        // The level was made in the middle of the frame and still gets that frame's step. The
        // template's probe, which gets none, must not be listed in Objects or this would fail.
        Assert.All(_world.Objects.SelectMany(o => o.Components).OfType<Probe>(), p => Assert.Equal(1, p.Updates));
    }

    [Fact]
    public void A_template_copy_gets_its_own_lists_and_references_into_its_own_tree()
    {
        var root = GameObject.CreateTemplate(_world, "piece");
        var part = new GameObject(_world, "part", root.Transform, "move_box");
        var holder = root.AddComponent(new Holder());
        // The template refers to its own child twice, once directly and once through a list; both
        // must lead to the copy's child after cloning.
        holder.Target = part;
        holder.Items.Add(part);

        var a = _world.Instantiate(root, Vector3.Zero, Quaternion.Identity).GetComponent<Holder>()!;
        var b = _world.Instantiate(root, Vector3.Zero, Quaternion.Identity).GetComponent<Holder>()!;

        Assert.NotSame(part, a.Target);
        Assert.Same(a.GameObject.Transform.GetChild(0).GameObject, a.Target);
        Assert.NotSame(a.Items, b.Items);
        // The field and the list entry named one object in the template, so they must name one
        // object in the copy too.
        Assert.Same(a.Target, a.Items[0]);
        Assert.Null(_world.FindWithTag("nothing"));
        // Two copies give two matches; the template's own tagged part is not found.
        Assert.Equal(2, _world.FindAllWithTag("move_box").Count);
    }

    [Fact]
    public void Each_copied_component_is_told_its_own_original()
    {
        var root = GameObject.CreateTemplate(_world, "piece");
        // Two components of the same type sit on the root, so pairing copies with sources by type
        // alone would mix them up. With one on each of three parts there are five pairs, compared
        // in order.
        var originals = new List<CloneWatcher> { root.AddComponent(new CloneWatcher()), root.AddComponent(new CloneWatcher()) };
        for (int i = 0; i < 3; i++) originals.Add(new GameObject(_world, $"part{i}", root.Transform).AddComponent(new CloneWatcher()));

        var copy = _world.Instantiate(root, Vector3.Zero, Quaternion.Identity);

        var copies = copy.GetComponentsInChildren<CloneWatcher>();
        Assert.Equal(originals, copies.Select(c => c.Source));
        Assert.All(originals, o => Assert.Null(o.Source));
    }

    [Fact]
    public void Destroy_is_deferred_but_the_object_counts_as_gone_at_once()
    {
        var obj = new GameObject(_world, "star", tag: "star");
        var child = new GameObject(_world, "glow", obj.Transform);
        var probe = obj.AddComponent(new Probe { Log = _log, Label = "star" });
        _world.Frame(1 / 60f);
        Assert.Equal(1, probe.Updates);

        // Destroying the parent makes the child count as gone too, and both drop out of lookups
        // before any hook runs. OnDestroy and the removal from Objects come with the next frame.
        _world.Destroy(obj);
        Assert.False(GameObject.Exists(obj));
        Assert.False(GameObject.Exists(child));
        Assert.Null(_world.FindWithTag("star"));
        Assert.DoesNotContain("star.OnDestroy", _log);
        Assert.Contains(obj, _world.Objects);   // still listed until the frame ends

        _world.Frame(1 / 60f);
        Assert.Equal(1, probe.Updates);          // no further calls
        Assert.Contains("star.OnDestroy", _log);
        Assert.DoesNotContain(obj, _world.Objects);
    }

    [Fact]
    public void A_destroyed_object_gets_no_frame_step_even_later_in_the_same_frame()
    {
        var victim = new GameObject(_world, "victim").AddComponent(new Probe());
        // The killer asks for the same removal in each of its updates, so Destroy must also accept
        // an object that is already destroyed.
        new GameObject(_world, "killer").AddComponent(new Probe { OnUpdate = p => p.World.Destroy(victim.GameObject) });
        _world.Frame(1 / 60f);   // start-ups
        var before = victim.Updates;
        _world.Frame(1 / 60f);
        _world.Frame(1 / 60f);
        // Two frames have passed since the count was taken: a victim that lived on would reach
        // before + 2, so the bound allows one last step at most.
        Assert.True(victim.Updates <= before + 1);
    }

    [Fact]
    public void Scene_loads_take_effect_at_the_end_of_the_frame_and_keep_only_marked_objects()
    {
        _world.Scenes.Register("Menu", w => w.CreateObject("menu-camera", tag: "MainCamera"));
        _world.Scenes.Register("Play", w => w.CreateObject("play-camera", tag: "MainCamera"));
        var app = _world.CreateObject("app", tag: "main");
        _world.KeepAcrossScenes(app);
        // Load only files a request here; the builder runs in the next Frame, which is why the
        // camera is still missing on the following line.
        _world.Scenes.Load("Menu");
        Assert.Null(_world.FindWithTag("MainCamera"));
        _world.Frame(1 / 60f);
        Assert.Equal("menu-camera", _world.FindWithTag("MainCamera")!.Name);

        var loader = _world.CreateObject("loader").AddComponent(new Probe { OnUpdate = p => p.World.Scenes.Load("Play") });
        // The load is requested from an update at time scale 0, so it shows that a paused game can
        // change scenes and that the new scene begins at scale 1 again.
        _world.Time.TimeScale = 0;
        _world.Frame(1 / 60f);
        Assert.Equal("play-camera", _world.FindWithTag("MainCamera")!.Name);
        Assert.False(GameObject.Exists(loader.GameObject));
        Assert.True(GameObject.Exists(app));
        Assert.Equal(1f, _world.Time.TimeScale);
    }

    /// <summary>A host draws after each frame: the frame that builds a scene has run its start-ups (and those they cause), not its frame steps.</summary>
    [Fact]
    public void A_scene_is_started_in_the_frame_that_builds_it()
    {
        var level = TemplateWithProbes("level", "level");
        _world.Scenes.Register("Play", w => w.CreateObject("controller").AddComponent(new Probe
        {
            Log = _log,
            Label = "controller",
            OnStart = p => p.World.Instantiate(level, Vector3.Zero, Quaternion.Identity),
        }));
        // The load is requested before the frame, so the scene is built inside it. Objects that
        // existed before a frame get their start-up and first update together; these get the
        // start-up only, hence a sum of 0.
        _world.Scenes.Load("Play");

        _world.Frame(1 / 60f);

        Assert.Equal(new[] { "controller.Awake", "controller.Start", "level.Awake", "level.Start" }, _log);
        Assert.Equal(0, _world.Objects.Select(o => o.GetComponent<Probe>()).OfType<Probe>().Sum(p => p.Updates));
    }

    [Fact]
    public void Time_scale_zero_stops_physics_steps_but_not_frame_steps_and_frame_time_is_zero()
    {
        var probe = _world.CreateObject("p").AddComponent(new Probe());
        // Starts at -1, a value no frame time has, so the final 0 can only come from an update
        // that ran.
        float seen = -1;
        probe.OnUpdate = p => seen = p.Time.DeltaTime;
        _world.Frame(0.1f);
        Assert.Equal(5, probe.FixedUpdates);   // 0.1 s of 0.02 s steps

        _world.Time.TimeScale = 0;
        _world.Frames(10, 1 / 60f);
        Assert.Equal(5, probe.FixedUpdates);
        // One update from the first frame and ten from the paused ones.
        Assert.Equal(11, probe.Updates);
        Assert.Equal(0f, seen);
    }

    [Fact]
    public void A_long_stall_runs_at_most_the_step_cap_and_drops_the_backlog()
    {
        var probe = _world.CreateObject("p").AddComponent(new Probe());
        // Uncapped, 2 s would take 2 / 0.02 = 100 steps.
        _world.Frame(2f);
        Assert.Equal(_world.Time.MaxStepsPerFrame, probe.FixedUpdates);
        // One step's worth of time adds exactly one step; time left over from the stall would add
        // more.
        _world.Frame(0.02f);
        Assert.Equal(_world.Time.MaxStepsPerFrame + 1, probe.FixedUpdates);
    }

    [Fact]
    public void Sixty_frames_of_a_sixtieth_run_fifty_physics_steps()
    {
        var probe = _world.CreateObject("p").AddComponent(new Probe());
        // A frame of 1/60 s is shorter than a 0.02 s step, so the remainder has to carry over: the
        // first frame runs none, the second one. The 50th step falls due just as the 60th frame
        // ends, so rounding that loses time would give 49.
        _world.Frames(60, 1 / 60f);
        Assert.Equal(50, probe.FixedUpdates);
    }

    [Fact]
    public void Routines_resume_on_later_frames_and_after_scaled_waits()
    {
        var probe = _world.CreateObject("p").AddComponent(new Probe());
        var steps = new List<long>();
        IEnumerator Body()
        {
            steps.Add(_world.Time.FrameCount);
            yield return null;
            steps.Add(_world.Time.FrameCount);
            yield return new WaitForSeconds(0.5f);
            steps.Add(_world.Time.FrameCount);
        }
        // The body runs up to its first yield inside StartRoutine, so one entry exists before any
        // frame.
        probe.StartRoutine(Body());
        Assert.Single(steps);
        _world.Frame(1 / 60f);
        Assert.Equal(2, steps.Count);
        _world.Time.TimeScale = 0;
        _world.Frames(100, 1 / 60f);
        Assert.Equal(2, steps.Count);     // a pause holds the wait
        _world.Time.TimeScale = 1;
        // 40 frames make about 0.67 s, enough for the 0.5 s wait only because scaled time is
        // running again.
        _world.Frames(40, 1 / 60f);
        Assert.Equal(3, steps.Count);
    }

    [Fact]
    public void Messages_reach_the_object_and_its_descendants_without_requiring_a_receiver()
    {
        var root = _world.CreateObject("root");
        var child = _world.CreateObject("child", root.Transform);
        var a = root.AddComponent(new Listener());
        var b = child.AddComponent(new Listener());
        root.AddComponent(new Probe());

        root.SendMessageDownwards("Drag", 7);
        // A message that no component handles must pass without an exception.
        root.SendMessageDownwards("NobodyListens");

        Assert.Equal(new object?[] { 7 }, a.Got);
        Assert.Equal(new object?[] { 7 }, b.Got);
    }

    [Fact]
    public void Inactive_objects_are_not_found_by_tag_get_no_steps_and_start_when_switched_on()
    {
        var panel = _world.CreateObject("panel", tag: "panel_fail");
        var probe = panel.AddComponent(new Probe { Log = _log, Label = "panel" });
        // Switched off before its first frame, the probe has had no Start yet; that stays pending
        // until the object is active.
        panel.SetActive(false);
        _world.Frames(3, 1 / 60f);
        Assert.Null(_world.FindWithTag("panel_fail"));
        Assert.Equal(0, probe.Updates);
        Assert.DoesNotContain("panel.Start", _log);

        panel.SetActive(true);
        _world.Frame(1 / 60f);
        Assert.Contains("panel.Start", _log);
        // Start and the first update fall in the same frame, and the three inactive frames are not
        // made up for.
        Assert.Equal(1, probe.Updates);
        Assert.Same(panel, _world.FindWithTag("panel_fail"));
    }

    [Fact]
    public void Application_calls_reach_components_that_listen()
    {
        // No frame is run here: application calls reach the components directly.
        var l = _world.CreateObject("app").AddComponent(new AppListener());
        _world.ApplicationPause(true);
        _world.ApplicationFocus(false);
        _world.ApplicationQuit();
        Assert.Equal(new[] { "pause True", "focus False", "quit" }, l.Calls);
    }

    /// <summary>
    /// Holds references for the cloning test, one plain and one in a list.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? Target;
        public List<GameObject> Items = new();
    }

    private sealed class CloneWatcher : Component
    {
        public Component? Source;
        /// <summary>
        /// Runs on the copy with the component it was made from, so Source stays null on an
        /// original.
        /// </summary>
        protected override void OnCloned(Component source) => Source = source;
    }

    private sealed class Listener : Component
    {
        public readonly List<object?> Got = new();
        /// <summary>
        /// Found by its name from the string passed to SendMessageDownwards; renaming it breaks the
        /// match without a compile error.
        /// </summary>
        public void Drag(object? arg) => Got.Add(arg);
    }

    private sealed class AppListener : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// A bool is formatted as "True" or "False", the spelling the test expects.
        /// </summary>
        protected override void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");
        protected override void OnApplicationFocus(bool focused) => Calls.Add($"focus {focused}");
        protected override void OnApplicationQuit() => Calls.Add("quit");
    }
}
