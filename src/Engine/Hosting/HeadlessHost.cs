using System.Numerics;
using Rollway.Engine.UI;

namespace Rollway.Engine.Hosting;

/// <summary>
/// Runs a world without a window: fixed frame time, scripted input. Test helpers drive it the way a
/// player would (press, drag, release at screen points) one frame at a time.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <param name="world">The world to run, made on the services the caller hands in; a world on inert stand-ins when null.</param>
    public HeadlessHost(World? world = null, float frameTime = DefaultFrameTime)
    {
        World = world ?? new World();
        FrameTime = frameTime;
        World.HookFailed += failure =>
        {
            if (RethrowHookFailures) throw new InvalidOperationException("a hook failed: " + failure, failure.Exception);
        };
    }

    public World World { get; }
    public float FrameTime { get; set; }

    /// <summary>
    /// A hook that throws ends the frame with an exception out of the host's call, so a test sees it (the default).
    /// When false the world logs it and the frame goes on, as in the game's window; a caller then reads the log.
    /// </summary>
    public bool RethrowHookFailures { get; set; } = true;
    public Input Input => World.Input;

    /// <summary>Configures the world from a game root and loads its first scene (built at the end of the first frame).</summary>
    public HeadlessHost Boot(IGameRoot root)
    {
        root.Configure(World);
        World.Scenes.Load(root.FirstScene);
        Frame();
        return this;
    }

    /// <summary>One frame with the pointer where it is and the button as it is.</summary>
    public void Frame()
    {
        World.Input.FeedIdle();
        World.Frame(FrameTime);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails when <paramref name="maxFrames"/> pass first.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Frame();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"gave up after {maxFrames} frames waiting for {what ?? "the condition"}");
    }

    /// <summary>Moves the pointer (button state unchanged) and runs one frame.</summary>
    public void MovePointer(Vector2 screen)
    {
        World.Input.Feed(screen, World.Input.PrimaryHeld);
        World.Frame(FrameTime);
    }

    public void Press(Vector2 screen)
    {
        World.Input.Feed(screen, true);
        World.Frame(FrameTime);
    }

    public void Release(Vector2 screen)
    {
        World.Input.Feed(screen, false);
        World.Frame(FrameTime);
    }

    /// <summary>Presses and releases at one point: a tap.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, holds, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MovePointer(Vector2.Lerp(from, to, i / (float)steps));
        MovePointer(to);
        Release(to);
    }

    /// <summary>The screen point at the centre of an interface element's rectangle.</summary>
    public Vector2 ScreenPointOf(GameObject ui)
    {
        var rt = ui.GetComponent<RectTransform>()
            ?? throw new ArgumentException($"'{ui.Name}' is not an interface element (it has no RectTransform)", nameof(ui));
        if (rt.Canvas == null) throw new ArgumentException($"'{ui.Name}' is not under a canvas", nameof(ui));
        return rt.ScreenRect.Center;
    }

    /// <summary>
    /// Taps the centre of an interface element (press one frame, release the next) through the event system's
    /// real hit testing, so an element that is covered, hidden or not interactable does not react.
    /// </summary>
    public void Click(GameObject ui)
    {
        if (World.GetSystem<EventSystem>() == null)
            throw new InvalidOperationException("the world has no EventSystem to deliver the click");
        Tap(ScreenPointOf(ui));
    }

    public void KeyPress(Key key)
    {
        World.Input.Feed(World.Input.PointerPosition, World.Input.PrimaryHeld, 0, new[] { key });
        World.Frame(FrameTime);
    }

    public void Wheel(float amount)
    {
        World.Input.Feed(World.Input.PointerPosition, World.Input.PrimaryHeld, amount);
        World.Frame(FrameTime);
    }
}
