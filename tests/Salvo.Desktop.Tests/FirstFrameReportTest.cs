/*
 * Launches the built game twice on one data folder and judges the second launch by its output. The
 * first run, one frame long, leaves the folder used, so the second counts as a relaunch. That
 * relaunch must report its first frame once on standard output, and the order of lines in its
 * combined log must put each font size after that frame.
 */
using System.Text.RegularExpressions;

namespace Salvo.Desktop.Tests;

/// <summary>What a timer outside sees of a launch: the first frame reported once, and the fonts made after it.</summary>
public sealed partial class FirstFrameReportTest : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_relaunch_reports_its_first_frame_once_and_makes_every_world_font_size_after_it()
    {
        using var display = XDisplay.Acquire();
        string data = folder.File("data");
        var (installCode, installOutput) = GameProcess.Run(display.Name, "--frames", "1", "--data-dir", data);
        Assert.True(installCode == 0, $"The first launch exited with {installCode}.\n{installOutput}");

        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = display.Name },
            "--frames", "8", "--dev", "--report-first-frame", "--data-dir", data);
        var (exitCode, output) = game.WaitForExit();

        Assert.True(exitCode == 0, $"The relaunch exited with {exitCode}.\n{output}");
        Assert.Single(FirstFrameLine().Matches(game.StandardOutput));
        var lines = output.Split('\n');
        // Line positions stand in for time here: both streams are collected into one text in the
        // order their lines arrive.
        int firstFrame = Array.FindIndex(lines, line => line.Contains("first frame after", StringComparison.Ordinal));
        Assert.True(firstFrame >= 0, output);
        foreach (int size in FontSet.PixelSizes)
        {
            var made = lines.Select((line, at) => (line, at)).Where(entry => entry.line.EndsWith($"loaded at {size} px.", StringComparison.Ordinal)).ToList();
            Assert.True(made.Count == 1 && made[0].at > firstFrame, $"The {size} px world font should be made once, after the first frame.\n{output}");
        }
    }

    /// <summary>
    /// In .NET a multiline $ matches only before \n, so the optional \r lets lines ending in \r\n
    /// match too.
    /// </summary>
    [GeneratedRegex(@"^FIRST_FRAME process_ms=\d+\r?$", RegexOptions.Multiline)]
    private static partial Regex FirstFrameLine();
}
