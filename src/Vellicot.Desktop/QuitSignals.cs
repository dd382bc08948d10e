using System.Runtime.InteropServices;

namespace Vellicot.Desktop;

/// <summary>Turns the system's requests to end (logging out, Ctrl+C, a closed terminal) into an orderly quit.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        // A second Ctrl+C is let through, as the way out of a game that no longer answers.
        context.Cancel = !(received && context.Signal == PosixSignal.SIGINT);
        received = true;
    }
}
