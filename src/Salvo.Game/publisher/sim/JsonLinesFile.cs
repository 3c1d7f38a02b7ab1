using System.Text;
using Salvo.Platform.Core;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;

namespace Salvo.Game.Publisher.Sim;

/// <summary>
/// Appends lines to a file without holding up the caller: lines are queued and a background
/// worker of the engine's writes them in order, a batch at a time. <see cref="Flush"/> writes what is left on the
/// caller's thread, for the end of the run. A failed write drops its batch and is one log line
/// until a write succeeds again. Past <see cref="MaxFileBytes"/> the file becomes its
/// <see cref="OlderGeneration"/>, between batches, so every line stays whole.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string path;
    private readonly Logger logger;
    private readonly SerialWorker writer;
    private readonly Action drain;
    private readonly Func<bool> mayWrite;
    // Held for a whole drain, so batches reach the file in the order they were queued.
    private readonly object writeGate = new();
    private readonly Queue<string> pending = new();
    private bool failing;

    /// <param name="mayWrite">Asked before each batch, on the writer's thread: false once the folder is no longer this game's, and the batch is dropped.</param>
    public JsonLinesFile(string path, BackgroundWork background, Logger logger, Func<bool>? mayWrite = null)
    {
        this.path = path;
        this.logger = logger;
        this.mayWrite = mayWrite ?? (() => true);
        writer = background.Worker(e => logger.Error($"{Path.GetFileName(path)}: the writer failed: {e.Message}"));
        drain = Drain;
    }

    /// <summary>The size past which the next batch starts a fresh file.</summary>
    public long MaxFileBytes { get; init; } = 1024 * 1024;

    /// <summary>Queues one line (without its line break); callable from any thread.</summary>
    public void Append(string line)
    {
        lock (pending) pending.Enqueue(line);
        writer.Post(drain);
    }

    /// <summary>Writes every queued line now.</summary>
    public void Flush() => Drain();

    // Takes whatever is queued; a drain that finds the queue empty (an earlier one took its lines) costs nothing.
    private void Drain()
    {
        lock (writeGate)
        {
            string[] batch;
            lock (pending)
            {
                if (pending.Count == 0) return;
                batch = pending.ToArray();
                pending.Clear();
            }
            Write(batch);
        }
    }

    private void Write(string[] batch)
    {
        if (!mayWrite()) return;
        string? problem;
        try
        {
            problem = Append(batch);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem is null)
        {
            failing = false;
            return;
        }
        if (!failing) logger.Error($"{Path.GetFileName(path)} could not be written ({problem}); its events are dropped");
        failing = true;
    }

    // Null once the lines are in the file, else why they are not. The file is opened for each batch,
    // and only as a regular file: a named pipe in its place would hold the writer for good.
    private string? Append(string[] batch)
    {
        using FileStream? file = OpenBelowCap(out string? problem);
        if (file is null) return problem;
        using var lines = new StreamWriter(file, Utf8);
        foreach (string line in batch) lines.WriteLine(line);
        return null;
    }

    private FileStream? OpenBelowCap(out string? problem)
    {
        FileStream? file = RegularFile.OpenAppend(path, out problem);
        if (file is null || file.Length <= MaxFileBytes) return file;
        file.Dispose();
        // Starting over keeps the file bounded when the older generation cannot be made.
        bool startOver = !OlderGeneration.TryMoveAside(path, out string? notMoved);
        if (startOver) logger.Warning($"{Path.GetFileName(path)} could not be rotated ({notMoved}); it starts over");
        file = RegularFile.OpenAppend(path, out problem);
        if (startOver) file?.SetLength(0);
        return file;
    }
}
