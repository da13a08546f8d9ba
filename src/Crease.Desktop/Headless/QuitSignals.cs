using System.Runtime.InteropServices;
using Crease.Platform.Logging;

namespace Crease.Desktop.Headless;

/// <summary>
/// Turns SIGINT, SIGTERM and SIGHUP (the terminal or the session went away) into a request to quit
/// through the game's normal quit path, and logs which one came.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly DebugLog log;
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals(DebugLog log)
    {
        this.log = log;
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
        ];
    }

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        log.Info(context.Signal + " received; quitting");
        received = true;
    }
}
