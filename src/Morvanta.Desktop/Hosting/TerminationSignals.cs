using System.Runtime.InteropServices;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM (logout, shutdown, kill), SIGINT (Ctrl+C in a terminal), SIGHUP (the terminal the game was started
/// from closed) and SIGQUIT (Ctrl+\) into a request to end the run, so the frame loop quits the way the close button
/// does and the game saves, instead of the process dying mid-frame.
/// </summary>
internal sealed class TerminationSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int requested;

    public TerminationSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGQUIT, OnSignal),
        ];
    }

    public bool Requested => Volatile.Read(ref requested) != 0;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Interlocked.Exchange(ref requested, 1);
    }
}
