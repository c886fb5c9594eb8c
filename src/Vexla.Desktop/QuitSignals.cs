using System.Runtime.InteropServices;

namespace Vexla.Desktop;

/// <summary>
/// Turns SIGINT and SIGTERM into a request to quit, from the first moment of the run. Left to the runtime, a signal that
/// came while the window was still being opened ended the process in the middle of the native set-up, and now and then that
/// set-up crashed on its way down; held here, the request waits until the loop can honour it, and the game saves and quits.
/// </summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration interrupt, termination;
    volatile bool requested;

    public QuitSignals() => (interrupt, termination) = (Hold(PosixSignal.SIGINT), Hold(PosixSignal.SIGTERM));

    public bool Requested => requested;

    public void Dispose()
    {
        interrupt.Dispose();
        termination.Dispose();
    }

    PosixSignalRegistration Hold(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        requested = true;
    });
}
