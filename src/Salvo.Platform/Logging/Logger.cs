using System.Globalization;
using System.Text;
using Salvo.Platform.Device;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Logging;

/// <summary>
/// Writes timestamped lines to the console and/or a log file, and keeps the last
/// messages in memory so tests and the debug overlay can read them back.
/// Safe to call from any thread: platform SDK callbacks may log off the main thread.
/// </summary>
public sealed class Logger : IDisposable
{
    private const int RecentCapacity = 500;

    private readonly object _gate = new();
    private readonly Queue<string> _recent = new(RecentCapacity);
    private readonly bool _toConsole;
    private readonly Func<DateTime> _clock;
    private readonly string? _filePath;
    private StreamWriter? _file;

    public Logger(string? filePath, bool toConsole)
        : this(filePath, toConsole, SystemClock.Read)
    {
    }

    public Logger(string? filePath, bool toConsole, Func<DateTime> clock)
    {
        _toConsole = toConsole;
        _clock = clock;
        _filePath = filePath;
        if (filePath is not null)
        {
            _file = OpenFile(filePath, startOver: false);
        }
    }

    /// <summary>
    /// Whether debug lines reach the console and the file. Off, they are still remembered in
    /// <see cref="RecentLines"/>, where the game and its tests read them back.
    /// </summary>
    public bool WritesDebug { get; init; } = true;

    /// <summary>Once the file grows past this, it becomes its <see cref="OlderGeneration"/>.</summary>
    public long MaxFileBytes { get; init; } = 1024 * 1024;

    /// <summary>A snapshot of the most recent messages, oldest first, without prefixes.</summary>
    public IReadOnlyList<string> RecentLines
    {
        get
        {
            lock (_gate)
            {
                return _recent.ToArray();
            }
        }
    }

    public bool Contains(string message)
    {
        lock (_gate)
        {
            return _recent.Contains(message);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            Remember(message);
            if ((!_toConsole && _file is null) || (level == LogLevel.Debug && !WritesDebug))
            {
                return;
            }

            string line = Format(_clock(), level, message);
            if (_toConsole && (level != LogLevel.Info || WritesDebug))
            {
                // Standard output belongs to the program's own results (board dumps, help).
                Console.Error.WriteLine(line);
            }

            if (_file is null)
            {
                return;
            }

            try
            {
                _file.WriteLine(line);
                if (_file.BaseStream.Position > MaxFileBytes) Rotate();
            }
            catch (IOException ex)
            {
                // A full disk must not take the game down with its log: the lines go on to memory and the console.
                StopFile(ex.Message);
            }
        }
    }

    private void StopFile(string reason)
    {
        CloseFile();
        SayWithoutFile($"Log file '{_filePath}' could not be written ({reason}); logging goes on without a file.");
    }

    // On a full disk the last buffered line cannot be written: it is lost, never the game.
    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // What could not be written stays unwritten.
        }

        _file = null;
    }

    // Always reaches the console: without a file it is the only place the reason can go.
    private void SayWithoutFile(string message)
    {
        Remember(message);
        Console.Error.WriteLine(Format(_clock(), LogLevel.Error, message));
    }

    private void Rotate()
    {
        _file!.Dispose();
        // Starting the file over keeps it bounded when the older generation cannot be made.
        bool startOver = !OlderGeneration.TryMoveAside(_filePath!, out string? problem);
        if (startOver) Remember($"Log file '{_filePath}' could not be rotated ({problem}); it starts over.");
        _file = OpenFile(_filePath!, startOver);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
        }
    }

    private static string Format(DateTime time, LogLevel level, string message)
    {
        char tag = level switch
        {
            LogLevel.Debug => 'D',
            LogLevel.Info => 'I',
            LogLevel.Warning => 'W',
            _ => 'E',
        };
        return $"{time.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{tag}] {message}";
    }

    private void Remember(string message)
    {
        if (_recent.Count == RecentCapacity)
        {
            _recent.Dequeue();
        }

        _recent.Enqueue(message);
    }

    // Only a regular file in its folder: a named pipe in its place would block the game's start, and a link could lead anywhere.
    private StreamWriter? OpenFile(string filePath, bool startOver)
    {
        string? problem;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (RegularFile.OpenAppend(filePath, out problem) is { } stream)
            {
                if (startOver) stream.SetLength(0);
                // AutoFlush hands every line to the OS at once, so a crash loses nothing already logged.
                return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = ex.Message;
        }

        SayWithoutFile($"Log file '{filePath}' could not be opened ({problem}); logging without a file.");
        return null;
    }
}
