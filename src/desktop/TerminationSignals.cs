using System.Runtime.InteropServices;

namespace Tessik.Desktop;

/// <summary>
/// SIGTERM and SIGINT raise no window event: they are taken here and read by the loop as a window
/// close, so that the game saves and ends cleanly. A second signal is left to end the process at once.
/// </summary>
internal sealed class TerminationSignals : IDisposable
{
    private readonly PosixSignalRegistration? _terminate;
    private readonly PosixSignalRegistration? _interrupt;
    private int _raised;
    private int _signal;

    public TerminationSignals()
    {
        if (OperatingSystem.IsWindows())
            return;
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
    }

    public bool Raised => Volatile.Read(ref _raised) != 0;

    /// <summary>The first signal that was raised: SIGTERM or SIGINT (Ctrl+C).</summary>
    public WindowEnd End => Volatile.Read(ref _signal) == (int)PosixSignal.SIGINT ? WindowEnd.Interrupted : WindowEnd.Terminated;

    public void Dispose()
    {
        _terminate?.Dispose();
        _interrupt?.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        var first = Interlocked.Exchange(ref _raised, 1) == 0;
        if (first)
            Volatile.Write(ref _signal, (int)context.Signal);
        context.Cancel = first;
    }
}
