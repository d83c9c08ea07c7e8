using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rollway.Desktop.Audio;

/// <summary>
/// Quiets ALSA's own error lines (a machine without a sound card gets dozens when the sound device is opened) by
/// giving libasound an error handler that drops them. Does nothing where libasound is not installed.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    /// <summary>Installs the quiet handler; false when there is no libasound to quiet.</summary>
    public static bool TryQuiet()
    {
        if (!OperatingSystem.IsLinux()) return false;
        // Loaded for good: the sound device opens the same library, and the handler must stay where it points.
        if (!NativeLibrary.TryLoad(Library, out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, SetHandler, out var setHandler)) return false;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        return set(&Drop) == 0;
    }

    // ALSA's handler takes the file, line, function, error and a format with its arguments; the arguments after
    // the format are never read here, so taking the fixed ones is enough.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
