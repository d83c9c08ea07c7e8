using System.Runtime.InteropServices;

namespace Rollway.Desktop;

/// <summary>
/// Finds out, before the window opens, whether one can be opened: raylib crashes inside InitWindow
/// when there is no X display or no OpenGL library.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplayMessage = "no display found: run under a desktop session or xvfb-run";

    /// <summary>Times the X display is asked before it counts as absent: a server that is just resetting drops a connection.</summary>
    public const int DisplayAttempts = 10;

    /// <summary>Pause between two attempts; all of them together take about a second.</summary>
    public static readonly TimeSpan DisplayRetryPause = TimeSpan.FromMilliseconds(100);

    private static readonly string[] RequiredLibraries = { "libX11.so.6", "libGL.so.1" };

    /// <summary>Null when a window can be opened, otherwise what is missing.</summary>
    /// <param name="environment">Looks up an environment variable.</param>
    /// <param name="canLoadLibrary">Whether a native library of that name loads.</param>
    /// <param name="canOpenDisplay">Whether the X display named by DISPLAY answers.</param>
    /// <param name="pause">Waits between two attempts to open the display.</param>
    public static string? FindProblem(
        Func<string, string?> environment,
        Func<string, bool> canLoadLibrary,
        Func<bool> canOpenDisplay,
        Action<TimeSpan> pause)
    {
        bool x11 = !string.IsNullOrEmpty(environment("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        if (!x11 && !wayland) return "neither DISPLAY nor WAYLAND_DISPLAY is set";
        foreach (string library in RequiredLibraries)
            if (!canLoadLibrary(library)) return $"{library} cannot be loaded";
        if (x11 && !Answers(canOpenDisplay, pause)) return $"the X display \"{environment("DISPLAY")}\" does not answer";
        return null;
    }

    /// <summary>The check against this process's environment (Linux only; elsewhere the window system is always there).</summary>
    public static string? FindProblemHere()
    {
        if (!OperatingSystem.IsLinux()) return null;
        return FindProblem(Environment.GetEnvironmentVariable, CanLoad, CanOpenXDisplay, Thread.Sleep);
    }

    private static bool Answers(Func<bool> canOpenDisplay, Action<TimeSpan> pause)
    {
        for (int attempt = 1; attempt < DisplayAttempts; attempt++)
        {
            if (canOpenDisplay()) return true;
            pause(DisplayRetryPause);
        }
        return canOpenDisplay();
    }

    private static bool CanLoad(string library)
    {
        if (!NativeLibrary.TryLoad(library, out IntPtr handle)) return false;
        NativeLibrary.Free(handle);
        return true;
    }

    // Opens and closes a connection to the display named by DISPLAY through libX11 itself.
    private static unsafe bool CanOpenXDisplay()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close))
                return false;
            var openDisplay = (delegate* unmanaged<IntPtr, IntPtr>)open;
            var closeDisplay = (delegate* unmanaged<IntPtr, int>)close;
            IntPtr display = openDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            closeDisplay(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
