using System.Runtime.InteropServices;

namespace Skyrift.Engine;

/// <summary>
/// SIGTERM and SIGINT (Ctrl+C) end the run after the current frame, so the game shuts down as it does when
/// the window closes: preferences flushed, log closed, exit code 0. A second signal ends the process at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    static readonly Logger log = Log.For("Engine");
    readonly PosixSignalRegistration[] registrations;
    int received;

    public StopSignals(EngineHost host)
    {
        registrations = [Register(PosixSignal.SIGTERM, host), Register(PosixSignal.SIGINT, host)];
    }

    PosixSignalRegistration Register(PosixSignal signal, EngineHost host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            if (Interlocked.Increment(ref received) > 1) return;
            context.Cancel = true;
            log.Info($"{signal} received; stopping after this frame.");
            host.RequestStop();
        });

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
