namespace Salvo.Platform.Logging;

public enum LogLevel
{
    Debug,

    /// <summary>Worth keeping in the log file, not worth the player's console: written to the console only with the debug lines.</summary>
    Info,
    Warning,
    Error,
}
