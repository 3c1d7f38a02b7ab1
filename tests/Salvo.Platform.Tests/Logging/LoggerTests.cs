/*
 * Checks the logger's two outputs, the log file and the in-memory RecentLines, and where they
 * differ: file lines carry time and level, remembered ones are the bare message. Most tests write
 * through a logger on a temporary file with a fixed clock, so whole lines can be compared exactly.
 * The file is usually read after the logger is disposed; the test of live output opens it while
 * the logger still holds it. When no file can be used, the logger must keep working from memory
 * alone.
 */
using Salvo.Platform.Logging;
using Salvo.Platform.Tests.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Logging;

public sealed class LoggerTests : IDisposable
{
    /// <summary>
    /// The 45 milliseconds print as .045, which shows that the fraction is padded to three digits.
    /// </summary>
    private static readonly DateTime FixedTime = new(2024, 5, 6, 7, 8, 9, 45);

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void File_lines_carry_time_and_level_and_are_appended()
    {
        // The logs folder does not exist yet, so the logger has to create it.
        string path = Path.Combine(_temp.Path, "logs", "game.log");
        using (var first = new Logger(path, toConsole: false, () => FixedTime))
        {
            first.Debug("boot");
            first.Warning("low memory");
        }

        // A second logger on the same path must append, not truncate. Thirteen hours later is
        // 20:08, which also shows a 24-hour clock.
        using (var second = new Logger(path, toConsole: false, () => FixedTime.AddHours(13)))
        {
            second.Error("crash");
            second.Write(LogLevel.Debug, "after");
        }

        Assert.Equal(
            ["07:08:09.045 [D] boot", "07:08:09.045 [W] low memory", "20:08:09.045 [E] crash", "20:08:09.045 [D] after"],
            File.ReadAllLines(path));
    }

    /// <summary>
    /// WritesDebug decides only what reaches the file. RecentLines holds all four messages in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "07:08:09.045 [D] aim", "07:08:09.045 [I] offline", "07:08:09.045 [W] slow", "07:08:09.045 [E] broken" })]
    [InlineData(false, new[] { "07:08:09.045 [I] offline", "07:08:09.045 [W] slow", "07:08:09.045 [E] broken" })]
    public void Debug_lines_are_written_only_when_asked_for_and_always_remembered(bool writesDebug, string[] written)
    {
        string path = _temp.File("levels.log");
        using (var log = new Logger(path, toConsole: false, () => FixedTime) { WritesDebug = writesDebug })
        {
            log.Debug("aim");
            log.Info("offline");
            log.Warning("slow");
            log.Error("broken");
            Assert.Equal(["aim", "offline", "slow", "broken"], log.RecentLines);
        }

        Assert.Equal(written, File.ReadAllLines(path));
    }

    [Fact]
    public void A_file_past_its_limit_becomes_the_one_older_generation()
    {
        string path = _temp.File("game.log");
        // Each line is 21 bytes with its timestamp and newline: the limit passes on every third.
        using (var logger = new Logger(path, toConsole: false, () => FixedTime) { MaxFileBytes = 50 })
        {
            foreach (string word in new[] { "one", "two", "thr", "fou", "fiv", "six", "sev" }) logger.Warning(word);
        }

        // The third line brings the file to 63 bytes, over the limit of 50, so it is set aside and
        // a new one begun. "one" to "thr" go first, then "fou" to "six" take their place as the
        // older generation, and "sev" starts the current file. The first three words are gone,
        // since just one older file is kept.
        Assert.Equal(["07:08:09.045 [W] fou", "07:08:09.045 [W] fiv", "07:08:09.045 [W] six"], File.ReadAllLines(OlderGeneration.PathOf(path)));
        Assert.Equal(["07:08:09.045 [W] sev"], File.ReadAllLines(path));
        Assert.Empty(_temp.EntriesExcept("game.log", "game.log.1"));
    }

    [Fact]
    public void Lines_reach_the_file_before_dispose()
    {
        string path = _temp.File("live.log");
        using var log = new Logger(path, toConsole: false, () => FixedTime);

        log.Warning("still running");

        // The logger still has the file open for writing, so the reader must allow shared writing
        // or the two handles would clash. Reading before dispose shows that a line is not left
        // waiting in a buffer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("07:08:09.045 [W] still running", reader.ReadToEnd().TrimEnd());
    }

    [Fact]
    public void Recent_lines_keep_the_last_500_messages_as_passed()
    {
        using var log = new Logger(null, toConsole: false);
        for (int i = 0; i < 600; i++)
        {
            log.Debug($"m{i}");
        }

        // The list is a snapshot: "later" is logged after it was taken, yet it still ends at m599.
        // With 600 messages and room for 500, m0 to m99 have dropped out.
        IReadOnlyList<string> recent = log.RecentLines;
        log.Debug("later");

        Assert.Equal(500, recent.Count);
        Assert.Equal("m100", recent[0]);
        Assert.Equal("m599", recent[^1]);
        Assert.True(log.Contains("later"));
        Assert.False(log.Contains("m99"));
        // Contains compares whole messages, so one extra space is enough to miss.
        Assert.False(log.Contains("later "));
    }

    [Fact]
    public void Unopenable_file_falls_back_to_no_file_with_one_line()
    {
        // A plain file stands where the path needs a folder, so the log file cannot be created,
        // whatever rights the test runs with.
        string blocker = _temp.File("blocker");
        File.WriteAllText(blocker, "");

        using var log = new Logger(Path.Combine(blocker, "game.log"), toConsole: false);
        log.Debug("still works");

        Assert.Equal(2, log.RecentLines.Count);
        // The first remembered line is the logger's own note about the failure, written in the
        // constructor, so it comes before the caller's message.
        Assert.Contains("blocker", log.RecentLines[0]);
        Assert.Equal("still works", log.RecentLines[1]);
    }

    [Theory]
    [InlineData("named pipe", "it is a named pipe, not a file")]
    [InlineData("link out of its folder", "outside")]
    public async Task Something_other_than_a_file_in_its_place_is_one_line_and_logging_goes_on_without_it(string entry, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = _temp.File("salvo.log");
        if (entry == "named pipe") NamedPipe.Make(path);
        else File.CreateSymbolicLink(path, "/dev/null");

        // Opening a named pipe for writing can block until a reader appears, so the constructor
        // goes through NoHang instead of being called directly.
        using var log = await NoHang.Run(() => new Logger(path, toConsole: false, () => FixedTime));
        log.Warning("still works");

        Assert.Equal(2, log.RecentLines.Count);
        Assert.Contains(reason, log.RecentLines[0]);
        Assert.EndsWith("logging without a file.", log.RecentLines[0]);
        Assert.Equal("still works", log.RecentLines[1]);
    }

    [Fact]
    public void Concurrent_writers_produce_whole_lines()
    {
        string path = _temp.File("threads.log");
        // Keep this at ten or fewer: the pattern below allows one digit for the thread number.
        const int Threads = 8;
        const int PerThread = 200;
        using (var log = new Logger(path, toConsole: false, () => FixedTime))
        {
            Parallel.For(0, Threads, t =>
            {
                for (int i = 0; i < PerThread; i++)
                {
                    log.Debug($"t{t}-{i}");
                }
            });

            Assert.Equal(500, log.RecentLines.Count);
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(Threads * PerThread, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^07:08:09\.045 \[D\] t\d-\d+$", line));
        // The count of 1600 shows that no line was lost, the pattern that none were mixed, and the
        // distinct count that none was written twice.
        Assert.Equal(Threads * PerThread, lines.Distinct().Count());
    }

    [Fact]
    public void Writing_after_dispose_is_harmless()
    {
        string path = _temp.File("closed.log");
        var log = new Logger(path, toConsole: false, () => FixedTime);
        log.Debug("before");
        log.Dispose();

        // After dispose a message is still remembered but no longer reaches the file, and a second
        // dispose must not throw.
        log.Debug("after");
        log.Dispose();

        Assert.Equal(["07:08:09.045 [D] before"], File.ReadAllLines(path));
        Assert.True(log.Contains("after"));
    }
}
