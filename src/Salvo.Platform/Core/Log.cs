namespace Salvo.Platform.Core;

/// <summary>Writes to the log of the engine running on this thread (the console when there is none).</summary>
public static class Log
{
    public static void Debug(string message) => Write(Logging.LogLevel.Debug, message);

    public static void Warning(string message) => Write(Logging.LogLevel.Warning, message);

    public static void Error(string message) => Write(Logging.LogLevel.Error, message);

    private static void Write(Logging.LogLevel level, string message)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is not null) engine.Logger.Write(level, message);
        else Console.Error.WriteLine(message);
    }
}
