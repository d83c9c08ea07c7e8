using System.Numerics;
using Raylib_cs;
using Rollway.Desktop.Interface;
using Rollway.Desktop.Rendering;
using Rollway.Engine;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;

namespace Rollway.Desktop;

/// <summary>
/// The window around a world: opens it, has the composition make the world on the desktop's platform, feeds the
/// pointer and keys in, runs one engine frame per drawn frame, and draws the scene and the interface into the
/// letterboxed game screen.
/// </summary>
internal sealed class DesktopHost
{
    /// <summary>Longest frame time the engine is given: a stall (window dragged, machine busy) is not played catch-up.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Frames per second the loop keeps to (raylib's own frame limiter works inside EndDrawing, which <see cref="FramePacer"/> replaces).</summary>
    public const int TargetFps = 60;

    public const string WindowTitle = "Rollway";

    /// <summary>What raylib may print of its own: warnings and errors.</summary>
    public const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;

    private static readonly (KeyboardKey Raylib, Key Engine)[] KeyMap =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
    };

    private readonly HostOptions _options;
    private readonly DesktopComposition _composition;
    private readonly IApplicationServices _services;
    private readonly ILog _log;
    private readonly DataPaths _paths;
    private readonly List<Key> _keys = new();
    private bool _focused = true;
    private bool _paused;

    /// <param name="composition">The platform and the game; the loop ends once its application services report a quit request.</param>
    public DesktopHost(HostOptions options, DesktopComposition composition)
    {
        _options = options;
        _composition = composition;
        _services = composition.App;
        _log = composition.Log;
        _paths = composition.Paths;
    }

    public static string FontDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Runs the game until the window closes, a quit signal arrives or the game asks to quit; returns the exit code.</summary>
    public int Run()
    {
        if (!OpenWindow())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }

        SceneRenderer? scene = null;
        CanvasRenderer? canvases = null;
        try
        {
            var world = _composition.CreateWorld();
            var root = _composition.Root;
            scene = new SceneRenderer(_log);
            canvases = new CanvasRenderer(FontDirectory, _log);

            // The first scene lays itself out for the window's screen.
            UpdateScreen(world);
            root.Configure(world);
            world.Scenes.Load(root.FirstScene);
            return Loop(world, scene, canvases);
        }
        finally
        {
            canvases?.Dispose();
            scene?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(World world, SceneRenderer scene, CanvasRenderer canvases)
    {
        var meter = _options.MeasureFrames is { } n ? new FrameMeter(n) : null;
        var pacer = new FramePacer(TargetFps);
        long frame = 0;
        while (true)
        {
            float elapsed = pacer.BeginFrame();
            if (Raylib.WindowShouldClose() || _composition.Signals.Requested) return Quit(world);

            TrackFocus(world);
            var screen = UpdateScreen(world);
            FeedInput(world, screen);
            world.Frame(MathF.Min(elapsed, MaxFrameTime));
            frame++;

            Raylib.BeginDrawing();
            // Bars beside the game's screen when the window's shape differs from the game's; the scene clears the game's screen itself.
            if (screen.Width < Raylib.GetScreenWidth() || screen.Height < Raylib.GetScreenHeight()) Raylib.ClearBackground(Raylib_cs.Color.Black);
            scene.Draw(world, screen, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            canvases.Draw(world, screen);
            if (_keys.Contains(Key.F12)) ScreenCapture.Save(screen, ScreenCapture.NameFor(_paths.DataDirectory, DateTime.Now), _log);
            if (frame == _options.ScreenshotAfterFrames)
                ScreenCapture.Save(screen, _options.ScreenshotPath ?? ScreenCapture.NameFor(_paths.DataDirectory, DateTime.Now), _log);
            pacer.EndFrame();

            if (meter != null)
            {
                meter.FrameEnded();
                if (meter.Done)
                {
                    Console.WriteLine(meter.Report(screen.Width, screen.Height));
                    return 0;
                }
            }

            if (_services.QuitRequested) return Quit(world);
        }
    }

    // The quit hooks may store what they keep: it goes to disk before the window closes.
    private static int Quit(World world)
    {
        world.ApplicationQuit();
        world.Prefs.Save();
        return 0;
    }

    private static bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(RaylibLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowSizing.DefaultWidth, WindowSizing.DefaultHeight, WindowTitle);
        if (!Raylib.IsWindowReady()) return false;

        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = WindowSizing.InitialSize(monitorWidth, monitorHeight);
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(width, height);
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
        }

        Raylib.SetWindowMinSize(90, 160);
        var icon = WindowIcon.Paint();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        // Escape is the game's Back key (the menu and the play scene show the quit dialog), not raylib's close-the-window default.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    private static Letterbox UpdateScreen(World world)
    {
        var screen = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.Screen.Width = screen.Width;
        world.Screen.Height = screen.Height;
        return screen;
    }

    private void TrackFocus(World world)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            world.ApplicationFocus(focused);
        }

        bool paused = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
        if (paused != _paused)
        {
            _paused = paused;
            world.ApplicationPause(paused);
        }
    }

    private void FeedInput(World world, Letterbox screen)
    {
        _keys.Clear();
        // The queue also holds keys pressed and let go again since the last frame.
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            foreach (var (raylibKey, key) in KeyMap)
                if ((int)raylibKey == pressed && !_keys.Contains(key)) _keys.Add(key);
        Vector2 pointer = screen.ToScreen(Raylib.GetMousePosition());
        world.Input.Feed(pointer, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(), _keys);
    }
}
