using System.Runtime.InteropServices;

namespace Tovrask.Desktop;

/// <summary>
/// Turns the signals that would end the process into a request, so that the game quits between frames and saves. Until
/// the game has loaded there is nothing of this run to save, and a frame of a big save's loading can be long: then
/// a signal ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _wasReceived;

    public QuitSignals() => _registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, Receive));

    public bool WasReceived => _wasReceived;

    public bool HasSomethingToSave { get; set; }

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Receive(PosixSignalContext context)
    {
        _wasReceived = true;
        context.Cancel = HasSomethingToSave;
    }
}
