using System.Runtime.InteropServices;

namespace Velmora.Desktop.Launch;

/// <summary>Turns SIGTERM, Ctrl+C and a closed terminal into a wish to quit, so that the game saves first.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRaised;

    public QuitSignals() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, raise),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, raise),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, raise),
    ];

    public bool IsRaised => isRaised;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void raise(PosixSignalContext context) => context.Cancel = isRaised = true;
}
