using System.Runtime.InteropServices;

namespace Rollway.Desktop.E2E.Support;

/// <summary>Sends a process a signal, as kill(1) does.</summary>
internal static partial class PosixSignal
{
    public const int Interrupt = 2;
    public const int Terminate = 15;

    public static void Send(int processId, int signal)
    {
        if (Kill(processId, signal) != 0) throw new InvalidOperationException($"kill({processId}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>As <see cref="Send"/>, for a process that may already be gone.</summary>
    public static void TrySend(int processId, int signal) => _ = Kill(processId, signal);

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);
}
