/*
 * Makes component hooks, routines, messages and click handlers throw inside a world and checks
 * what the world does with the exception. The constructor gives each test a fresh world whose
 * errors go to a memory log, an unrelated component that counts its updates, and a parent object
 * for the failing one. The world catches, counts and logs failures by itself; a headless host
 * driving it turns them into exceptions unless its rethrow switch is off, so tests that must run
 * past a failure either step the world directly or clear that switch.
 */
using System.Collections;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.Services;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.Core;

/// <summary>A hook that throws is logged once with the object's path and the exception, and the game goes on.</summary>
public class HookFailureTests
{
    private const float Frame = 1 / 30f;

    private readonly MemoryLog _log = new();
    private readonly World _world;
    /// <summary>
    /// Sits outside the Level branch, so its update count shows whether a frame carried on past the
    /// failing object.
    /// </summary>
    private readonly Probe _bystander;
    private readonly GameObject _level;

    public HookFailureTests()
    {
        _world = new World(new HostServices { App = new ApplicationServices(_log, new RecordingUrlLauncher()) });
        _bystander = new GameObject(_world, "bystander").AddComponent(new Probe());
        _level = new GameObject(_world, "Level");
    }

    /// <summary>Each hook, and whether the world calls it again when asked twice (creation and destruction hooks run once).</summary>
    public static TheoryData<string, bool> Hooks => new()
    {
        { "Awake", false },
        { "Start", false },
        { "Update", true },
        { "FixedUpdate", true },
        { "OnTriggerEnter", true },
        { "OnTriggerStay", true },
        { "OnTriggerExit", true },
        { "OnApplicationPause", true },
        { "OnApplicationFocus", true },
        { "OnApplicationQuit", true },
        { "OnDestroy", false },
        { "routine Body", true },
        { "message Boom", true },
    };

    /// <summary>
    /// The hook name does three jobs: it selects the override that throws, the trigger in
    /// CallTwiceOver, and the name expected in the failure and the log. A new hook therefore needs
    /// the same string in Hooks, the switch and Thrower.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_throwing_hook_is_logged_once_with_its_path_and_the_frame_goes_on(string hook, bool repeats)
    {
        var failed = new List<HookFailure>();
        _world.HookFailed += failed.Add;
        var thrower = new GameObject(_world, "Thrower", _level.Transform);
        thrower.AddComponent(new BoxCollider());
        var component = thrower.AddComponent(new Thrower { Failing = hook });

        // Two rounds of one frame each, plus the frame after the loop, give three frames in all; a
        // repeating hook has to fail in at least two of them.
        for (int i = 0; i < 2; i++) CallTwiceOver(hook, component);
        _world.Frame(Frame);

        if (repeats) Assert.True(_world.HookFailureCount >= 2, $"{_world.HookFailureCount} failures counted");
        else Assert.Equal(1, _world.HookFailureCount);
        Assert.All(failed, f => Assert.Equal(("Level/Thrower", nameof(Thrower), hook), (f.ObjectPath, f.ComponentType, f.Hook)));
        // The counter rises with each failure but the log holds a single error, so a hook failing
        // on each frame cannot flood it.
        var error = Assert.Single(_log.Errors);
        Assert.Contains("Level/Thrower", error);
        Assert.Contains(hook, error);
        Assert.Contains("boom in " + hook, error);
        Assert.True(_bystander.Updates >= 2, "the other components' frame steps stopped");
    }

    /// <summary>
    /// Sets off the hook once and then runs a frame. Awake, Start, Update and FixedUpdate have no
    /// case, because adding the component and stepping the world are enough to reach them.
    /// </summary>
    private void CallTwiceOver(string hook, Thrower component)
    {
        // The colliders are handed straight to DispatchTrigger, so no physical overlap has to be
        // arranged.
        var other = new GameObject(_world, "other").AddComponent(new BoxCollider { IsTrigger = true });
        var self = component.GetComponent<Collider>()!;
        switch (hook)
        {
            case "OnTriggerEnter": _world.DispatchTrigger(TriggerPhase.Enter, self, other); break;
            case "OnTriggerStay": _world.DispatchTrigger(TriggerPhase.Stay, self, other); break;
            case "OnTriggerExit": _world.DispatchTrigger(TriggerPhase.Exit, self, other); break;
            case "OnApplicationPause": _world.ApplicationPause(true); break;
            case "OnApplicationFocus": _world.ApplicationFocus(false); break;
            case "OnApplicationQuit": _world.ApplicationQuit(); break;
            case "OnDestroy": _world.Destroy(component.GameObject); break;
            // Body yields once before it throws, so the failure comes from the frame below and not
            // from StartRoutine.
            case "routine Body": component.StartRoutine(Thrower.Body()); break;
            // Sent from the parent, so the message has to travel down to the child that throws.
            case "message Boom": _level.SendMessageDownwards("Boom"); break;
        }
        _world.Frame(Frame);
    }

    [Fact]
    public void A_routine_that_throws_ends_and_the_others_keep_running()
    {
        var owner = new GameObject(_world, "Owner").AddComponent(new Probe());
        int ticks = 0;
        owner.StartRoutine(Thrower.Body());
        owner.StartRoutine(Counting(() => ticks++));

        for (int i = 0; i < 5; i++) _world.Frame(Frame);

        Assert.Equal(1, _world.HookFailureCount);
        // Six ticks from five frames: one step runs as the routine starts, then one in each frame.
        Assert.Equal(6, ticks);
        // Only the counting routine is left; the one that threw has been dropped.
        Assert.Equal(1, _world.Routines.Count);
    }

    private static IEnumerator Counting(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void A_click_handler_that_throws_is_logged_and_later_clicks_still_arrive()
    {
        // With rethrowing on, the first click's exception would end the test before the second
        // click.
        var host = new HeadlessHost(_world) { RethrowHookFailures = false };
        _world.AddSystem(new EventSystem(_world));
        var canvas = new GameObject(_world, "Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var obj = new GameObject(_world, "Button", canvas.Transform);
        obj.AddComponent<RectTransform>().SetAnchored(Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        obj.AddComponent<Image>();
        int clicks = 0;
        var button = obj.AddComponent<Button>();
        // Counts before throwing, so the failed first click is included: click 1 throws, click 2
        // passes, total 2.
        button.OnClick += () => { clicks++; if (clicks == 1) throw new InvalidOperationException("boom in the click"); };

        host.Click(obj);
        host.Click(obj);

        Assert.Equal(2, clicks);
        Assert.Contains("Canvas/Button", Assert.Single(_log.Errors));
    }

    [Fact]
    public void The_headless_host_rethrows_a_failure_unless_told_to_go_on()
    {
        var host = new HeadlessHost(_world);
        new GameObject(_world, "Thrower").AddComponent(new Thrower { Failing = "Update" });

        // The host wraps the failure: the outer message names the object, and the hook's own
        // exception is kept as the inner one.
        var e = Assert.Throws<InvalidOperationException>(host.Frame);
        Assert.Contains("Thrower", e.Message);
        Assert.Equal("boom in Update", e.InnerException!.Message);

        host.RethrowHookFailures = false;
        host.Frames(3);
        // One failure from the frame that threw and three from the frames after it.
        Assert.Equal(4, _world.HookFailureCount);
    }

    /// <summary>
    /// Overrides each hook under test, but throws only in the one that Failing names, so a failure
    /// can be traced to a single hook.
    /// </summary>
    private sealed class Thrower : Component
    {
        public string Failing = "";

        private void Fail(string hook)
        {
            if (Failing == hook) throw new InvalidOperationException("boom in " + hook);
        }

        protected override void Awake() => Fail("Awake");
        protected override void Start() => Fail("Start");
        protected override void Update() => Fail("Update");
        protected override void FixedUpdate() => Fail("FixedUpdate");
        protected override void OnTriggerEnter(Collider other) => Fail("OnTriggerEnter");
        protected override void OnTriggerStay(Collider other) => Fail("OnTriggerStay");
        protected override void OnTriggerExit(Collider other) => Fail("OnTriggerExit");
        protected override void OnApplicationPause(bool paused) => Fail("OnApplicationPause");
        protected override void OnApplicationFocus(bool focused) => Fail("OnApplicationFocus");
        protected override void OnApplicationQuit() => Fail("OnApplicationQuit");
        protected override void OnDestroy() => Fail("OnDestroy");

        public void Boom() => Fail("message Boom");

        /// <summary>
        /// Static and independent of Failing, so any component can run it, as the Probe in the
        /// routine test does.
        /// </summary>
        public static IEnumerator Body()
        {
            yield return null;
            throw new InvalidOperationException("boom in routine Body");
        }
    }
}
