using System.Runtime.InteropServices;
using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a log-out, Ctrl+C, a closed terminal, a system shutdown) end the game as its own quit
/// does: the loop finishes its frame, the save is written and the window closes. A second signal of the kind ends
/// the process at once, as it would have without us.
/// </summary>
internal static class QuitSignals
{
    static readonly (PosixSignal Signal, int Number)[] Handled =
        [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1)];

    static volatile int _received;

    /// <summary>A quit signal arrived: the loops stop at the end of their frame.</summary>
    public static bool Requested => _received != 0;

    /// <summary>128 + the signal's number, as a shell reports a process that a signal ended.</summary>
    public static int ExitCode => 128 + _received;

    /// <summary>Starts listening; disposing stops it.</summary>
    public static IDisposable Listen()
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var (signal, number) in Handled)
        {
            PosixSignalRegistration? registration = null;
            registration = PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                if (Interlocked.CompareExchange(ref _received, number, 0) == 0)
                    Log.Info($"Quit on {signal}: the game saves and closes.");
                registration?.Dispose();
            });
            registrations.Add(registration);
        }
        return new Registrations(registrations);
    }

    sealed class Registrations(List<PosixSignalRegistration> all) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in all) r.Dispose();
        }
    }
}
