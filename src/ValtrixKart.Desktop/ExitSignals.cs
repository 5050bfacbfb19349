using System.Runtime.InteropServices;
using ValtrixKart.Engine.Hosting;

namespace ValtrixKart.Desktop;

/// <summary>
/// SIGTERM (log-out, shut-down), SIGINT (Ctrl+C) and SIGHUP (the terminal closed) ask the host to exit the way the
/// window's close button does, so the one exit save runs; the run then ends with the signal's usual exit code,
/// 128 plus its number. A second signal while the first exit is under way ends the program at once.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
    private readonly EngineHost host;
    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    public ExitSignals(EngineHost host)
    {
        this.host = host;
        foreach (var signal in Handled) registrations.Add(PosixSignalRegistration.Create(signal, Handle));
    }

    /// <summary>128 plus the number of the first signal received; null while none came.</summary>
    public int? ExitCode => Volatile.Read(ref received) is var n and > 0 ? 128 + n : null;

    /// <summary>The signal's number as the system counts it (the enumeration's values are .NET's own).</summary>
    public static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(signal), signal, "not a signal the game handles"),
    };

    // Runs on a thread of its own: the exit itself, which saves, waits for the main thread's next frame.
    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref received, Number(context.Signal), 0) != 0) return;
        context.Cancel = true;
        host.PostExitRequest();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
