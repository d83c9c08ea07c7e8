using System.Runtime.InteropServices;

namespace Rollway.Desktop;

/// <summary>
/// SIGTERM and SIGINT (a logout, a service stop, Ctrl+C in the terminal) as a request to quit: the signal only
/// sets a flag, and the main loop, on its own thread, ends the game there the way closing the window does. A
/// second signal while the first is still unanswered ends the process at once, as it would without this.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public QuitSignals()
    {
        _registrations = new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(s => PosixSignalRegistration.Create(s, OnSignal)).ToArray();
    }

    /// <summary>A quit signal arrived; read by the main loop each frame.</summary>
    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    // Runs on a thread of the runtime's own, so it touches nothing but the flag.
    private void OnSignal(PosixSignalContext context)
    {
        if (_requested) return;
        _requested = true;
        context.Cancel = true;
    }
}
