using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Json;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;
using Xunit.Abstractions;

namespace Salvo.Game.Tests.Play;

/// <summary>
/// A child process wins level after level, saving as the game does, and is killed at a random
/// point, again and again, on the same folder. After every kill the progress and the
/// preferences must read cleanly (nothing torn, nothing to salvage), hold every save that had
/// returned, and the next child must get the folder.
/// </summary>
public sealed class KillDuringSaveTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 80;
    private const int LongestRunMs = 40;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void Kills_at_random_points_of_saving_never_tear_a_file_or_take_progress_back()
    {
        var lanes = new LaneFigures[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => lanes[lane] = RunLane(lane));

        int kills = lanes.Sum(l => l.Kills), wins = lanes.Sum(l => l.Wins);
        int insideWrites = lanes.Sum(l => l.KilledInsideWrite);
        output.WriteLine($"{kills} kills, {wins} saved wins, {insideWrites} kills left a write unfinished, {lanes.Sum(l => l.Unconfirmed)} writes landed unreported");
        Assert.All(lanes, lane => Assert.True(lane.Wins > 0, "A lane never saved a win, so its kills tested nothing."));
        Assert.True(insideWrites > 0, "No kill landed inside a write, so none tested one.");
    }

    private static LaneFigures RunLane(int lane)
    {
        using var folder = new Scratch();
        var random = new Random(20261230 + lane);
        var figures = new LaneFigures();
        int wins = 0, shellsOnDisk = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            string where = $"lane {lane}, kill {kill}";
            using var saver = new Saver(folder.Path);
            string ready = saver.WaitForReady(where);
            // The next start reads back exactly what the check below found on disk.
            Assert.Equal($"ready {wins} {shellsOnDisk}", ready);
            Thread.Sleep(random.Next(LongestRunMs));
            int? saved = saver.KillAndCollect(where);
            int reported = saved ?? wins;
            Assert.DoesNotContain(saver.ErrorLines, line => line.Contains("damaged", StringComparison.Ordinal));

            if (Directory.EnumerateFiles(folder.Path).Any(f => TempFileSweep.IsTemporary(Path.GetFileName(f))))
                figures.KilledInsideWrite++;
            int onDisk = CheckProgress(folder.File(GameManager.ProgressFile), where);
            // A write may land without the saver living to report it, but never one beyond that.
            Assert.InRange(onDisk, reported, reported + 1);
            int shells = CheckShells(folder.File("preferences.json"), where);
            // The shells are written after the progress, so they may trail it by one win, never a reported one.
            Assert.InRange(shells, saved is null ? shellsOnDisk : saved.Value * 10, onDisk * 10);
            if (onDisk > reported) figures.Unconfirmed++;
            wins = onDisk;
            shellsOnDisk = shells;
            figures.Kills++;
        }

        figures.Wins = wins;
        return figures;
    }

    // Reads the record strictly, as a clean file must read, and checks every level it claims was won.
    private static int CheckProgress(string path, string where)
    {
        var record = JsonRecords.Parse<GameSaveData>(File.ReadAllText(path), out var problem);
        Assert.True(record is not null, $"{where}: the progress file does not read: {problem}");
        Assert.Equal(SaveLoopLadder.Levels, record.levelSaveDatas.Length);
        Assert.DoesNotContain(null, record.levelSaveDatas);
        int wins = SaveLoopLadder.Wins(record);
        for (int k = 0; k < wins; k++)
        {
            Assert.False(record.levelSaveDatas[k].locked, $"{where}: level {k + 1} is locked again");
            Assert.Equal(SaveLoopLadder.StarsOf(k), record.levelSaveDatas[k].starCount);
        }

        Assert.Equal(Enumerable.Range(0, wins).Sum(SaveLoopLadder.StarsOf), record.curStarSum);
        return wins;
    }

    private static int CheckShells(string path, string where)
    {
        using var log = new Logger(null, toConsole: false);
        var preferences = new KeyValueStore(path, log);
        Assert.True(log.RecentLines.Count == 0, $"{where}: the preferences do not read cleanly: {string.Join(" | ", log.RecentLines)}");
        return preferences.GetInt(SaveLoopLadder.ShellsKey);
    }

    private sealed class LaneFigures
    {
        public int Kills;
        public int Wins;
        public int KilledInsideWrite;
        public int Unconfirmed;
    }

    /// <summary>The saver as a child process; its output is read as it comes, so it never blocks on a full pipe.</summary>
    private sealed class Saver : IDisposable
    {
        private readonly Process process;
        private readonly BlockingCollection<string> readyLines = new();
        private readonly ConcurrentQueue<string> errorLines = new();
        private int lastSaved = -1;

        public Saver(string folder)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Salvo.SaveLoop.dll"));
            start.ArgumentList.Add(folder);
            process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, e) => OnLine(e.Data);
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is not null) errorLines.Enqueue(e.Data);
            };
            process.Exited += (_, _) => readyLines.TryAdd("");
            process.EnableRaisingEvents = true;
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public IEnumerable<string> ErrorLines => errorLines;

        public string WaitForReady(string where)
        {
            Assert.True(readyLines.TryTake(out var line, Patience), $"{where}: the saver never said it was ready");
            if (line == "")
            {
                process.WaitForExit();
                Assert.Fail($"{where}: the saver ended before it was ready (exit {process.ExitCode}): {string.Join(" | ", errorLines)}");
            }

            Assert.False(process.HasExited, $"{where}: the saver stopped by itself");
            return line;
        }

        /// <returns>The highest win the saver reported saved, or null when it reported none.</returns>
        public int? KillAndCollect(string where)
        {
            if (process.HasExited) Assert.Fail($"{where}: the saver stopped before it was killed (exit {process.ExitCode})");
            process.Kill();
            Assert.True(process.WaitForExit(Patience), $"{where}: the killed saver did not end");
            process.WaitForExit(); // drains the output still in the pipe
            return lastSaved < 0 ? null : lastSaved;
        }

        private void OnLine(string? line)
        {
            if (line is null) return;
            if (line.StartsWith("ready ", StringComparison.Ordinal)) readyLines.Add(line);
            else if (line.StartsWith("saved ", StringComparison.Ordinal))
                lastSaved = int.Parse(line.AsSpan("saved ".Length), CultureInfo.InvariantCulture);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
            readyLines.Dispose();
        }
    }
}
