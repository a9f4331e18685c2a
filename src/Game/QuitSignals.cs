using System.Runtime.InteropServices;
using Engine;

namespace Grimhold;

/// <summary>
/// Ctrl-C, SIGTERM (a kill, a timeout, a logout) and SIGHUP (the terminal closing) end the run the way closing
/// the window does: the frame finishes, quit hooks run, preferences are flushed and a recording is completed.
/// A second signal while that is under way ends the process at once, in case the quit itself hangs.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    public QuitSignals(EngineLoop loop)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref _received) > 1) return;
                context.Cancel = true;
                Log.Debug($"Quitting on {context.Signal}.");
                loop.RequestQuit();
            }));
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
