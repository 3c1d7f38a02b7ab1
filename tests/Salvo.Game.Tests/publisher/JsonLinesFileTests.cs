/*
 * Appends numbered JSON lines to a log in a scratch folder under a cap of 200 bytes, then reads
 * the log and its older generation back from disk. Both tests write through AppendNow, which makes
 * a new JsonLinesFile for each line, so the cap has to hold across objects, as it would across
 * runs. One test covers the move to the older file, the other a move that fails.
 */
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Logging;

namespace Salvo.Game.Tests.Publisher;

/// <summary>The analytics log stays bounded over any number of runs and keeps every line whole.</summary>
public sealed class JsonLinesFileTests : IDisposable
{
    private const long Cap = 200;
    private readonly Scratch folder = new();
    private readonly Logger logger = new(null, toConsole: false);
    private readonly BackgroundWork background = new(steppedByFrames: true);

    public void Dispose()
    {
        logger.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Past_its_cap_the_file_becomes_the_older_generation_between_whole_lines()
    {
        string path = folder.File("analytics.jsonl");
        string[] written = Enumerable.Range(0, 60).Select(i => $$"""{"name":"logClick","n":{{i}}}""").ToArray();
        foreach (string line in written) AppendNow(path, line);

        string[] current = File.ReadAllLines(path), older = File.ReadAllLines(OlderGeneration.PathOf(path));
        // The last line is 26 characters plus a newline, so a file may end up to 27 bytes over the
        // cap. The older file must also have reached 200 bytes before it was moved.
        Assert.InRange(new FileInfo(path).Length, 1, Cap + written[^1].Length + 1);
        Assert.InRange(new FileInfo(OlderGeneration.PathOf(path)).Length, Cap, Cap + written[^1].Length + 1);
        Assert.Equal(written[^(older.Length + current.Length)..], older.Concat(current).ToArray());
    }

    [Fact]
    public void A_file_that_cannot_be_moved_aside_starts_over_with_one_warning()
    {
        string path = folder.File("analytics.jsonl");
        // A directory that is not empty sits at the older file's path, so the move fails. The 30
        // lines total 260 bytes, enough to cross the cap once.
        Directory.CreateDirectory(Path.Combine(OlderGeneration.PathOf(path), "in-the-way"));
        foreach (int i in Enumerable.Range(0, 30)) AppendNow(path, $$"""{"n":{{i}}}""");

        Assert.InRange(new FileInfo(path).Length, 1, Cap + 16);
        Assert.Equal("""{"n":29}""", File.ReadAllLines(path)[^1]);
        Assert.Contains(logger.RecentLines, line => line.StartsWith("analytics.jsonl could not be rotated", StringComparison.Ordinal));
    }

    private void AppendNow(string path, string line)
    {
        var file = new JsonLinesFile(path, background, logger) { MaxFileBytes = Cap };
        file.Append(line);
        file.Flush();
    }
}
