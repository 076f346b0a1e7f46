using System.Runtime.InteropServices;
using Engine.Desktop;
using Engine.Diagnostics;

namespace RagdollSandbox;

/// <summary>
/// Turns Ctrl+C in the terminal, a request to stop (SIGTERM) and a closed terminal (SIGHUP) into a
/// normal close of the window, so the game saves and shuts down as when the window is closed. A
/// second signal while closing ends the process at once, for a game that is stuck.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly DesktopHost host;
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public QuitSignals(DesktopHost host)
    {
        this.host = host;
        registrations = new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, OnSignal))
            .ToArray();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        Log.Info($"{context.Signal} received: saving and closing.");
        host.RequestClose();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
