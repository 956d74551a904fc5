using System.Runtime.InteropServices;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Catches SIGINT, SIGTERM and SIGHUP so the host can close down as a closed window does (preferences flushed,
/// objects destroyed) instead of the runtime ending the process mid-frame. The handlers only record the signal;
/// the host acts on it on its own thread.
/// </summary>
public sealed class TerminationSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _count;
    private int _last;

    public TerminationSignals()
    {
        _registrations = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        };
    }

    /// <summary>How many signals arrived so far.</summary>
    public int Count => Volatile.Read(ref _count);

    /// <summary>The latest signal, or null before any.</summary>
    public PosixSignal? Last => Count == 0 ? null : (PosixSignal)Volatile.Read(ref _last);

    /// <summary>The status a process ended by <paramref name="signal"/> conventionally exits with: 128 plus its number.</summary>
    public static int ExitStatus(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 128 + 1,
        PosixSignal.SIGINT => 128 + 2,
        PosixSignal.SIGQUIT => 128 + 3,
        PosixSignal.SIGTERM => 128 + 15,
        _ => 1,
    };

    private void OnSignal(PosixSignalContext context)
    {
        // Keep the process alive: the main loop closes down in order.
        context.Cancel = true;
        Volatile.Write(ref _last, (int)context.Signal);
        Interlocked.Increment(ref _count);
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
