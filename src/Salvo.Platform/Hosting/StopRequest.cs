namespace Salvo.Platform.Hosting;

/// <summary>
/// A request, from any thread, that a host's frame loop end at its next frame, so that the run
/// still ends through the game's quit path. Another thread (a signal handler) touches nothing but
/// this request; the loop reads it between frames.
/// </summary>
public sealed class StopRequest
{
    private const int NotAsked = -1;
    private int exitCode = NotAsked;

    /// <summary>Asks the loop to stop; the program then ends with <paramref name="code"/>. Only the first request counts.</summary>
    public void Ask(int code) => Interlocked.CompareExchange(ref exitCode, code, NotAsked);

    public bool IsAsked => Volatile.Read(ref exitCode) != NotAsked;

    /// <summary>The exit code the first request asked for, or null while none has come.</summary>
    public int? ExitCode => IsAsked ? Volatile.Read(ref exitCode) : null;
}
