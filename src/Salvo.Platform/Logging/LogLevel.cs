namespace Salvo.Platform.Logging;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
}
