namespace Salvo.Platform.Core;

// What the engine does when game code it calls throws: one error line, and the frame goes on.
public sealed partial class Engine
{
    /// <summary>Logs that <paramref name="hook"/> of <paramref name="owner"/> threw.</summary>
    internal void ReportFailure(string hook, Component owner, Exception e) =>
        ReportFailure(hook, $"{owner.GetType().Name} on '{owner.GameObject.Name}'", e);

    /// <summary>Logs that <paramref name="hook"/> of <paramref name="owner"/> (an object's name and what it is) threw.</summary>
    internal void ReportFailure(string hook, string owner, Exception e)
    {
        // The throwing frame, not the whole stack: one line that still says where to look.
        string? at = e.StackTrace?.Split('\n', 2)[0].Trim();
        Logger.Error($"{hook} of {owner} threw {e.GetType().Name}: {e.Message}{(at is null ? "" : " (" + at + ")")}");
    }
}
