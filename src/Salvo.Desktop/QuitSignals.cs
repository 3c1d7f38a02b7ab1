using System.Runtime.InteropServices;
using Salvo.Platform.Hosting;

namespace Salvo.Desktop;

/// <summary>
/// Turns SIGINT and SIGTERM into a request that the run end through the game's quit path, which
/// saves, instead of the runtime ending the process where it stands. The handler runs on a thread
/// of its own, so it only asks; the frame loop stops at its next frame. Every signal is held off,
/// a second one too, so repeating Ctrl+C cannot cut a save short; SIGKILL still ends the game at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    // The numbers are the same on every POSIX system; the exit code is the shell's 128 + signal.
    private static readonly (PosixSignal Signal, int Number)[] Handled = [(PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15)];

    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals(StopRequest stop) =>
        registrations = Array.ConvertAll(Handled, handled => PosixSignalRegistration.Create(handled.Signal, context =>
        {
            context.Cancel = true;
            stop.Ask(128 + handled.Number);
        }));

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
