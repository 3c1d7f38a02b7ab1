/*
 * Runs play scripts through the headless command line and checks the UI dumps they print. Run
 * saves the script in a scratch folder, parses a full argument list and returns the printed
 * output, failing the test on a refused argument or a non-zero exit code. Runs in one test share
 * the data folder, so a second run starts from what the first one saved.
 */
using Salvo.Game.App;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.App;

/// <summary>A player's way through the screens, as a play script with UI dumps, on the shipped levels.</summary>
public sealed class ScreenScriptTests : IDisposable
{
    private const string Grid = "UIMain/LevelScrollRect/LevelScrollViewContent/";
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    private string Run(string script, params string[] args)
    {
        // The script sits beside the data folder, not in it, and each run overwrites it while the
        // saved data stays.
        scratch.Write("play.txt", script);
        Assert.True(CommandLine.TryParse(["--headless", "--data-dir", scratch.File("data"), "--seed", "2", .. args, "--script", scratch.File("play.txt")], out var options, out var error), error);
        var output = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(options, output));
        return output.ToString();
    }

    [Fact]
    public void From_the_grid_to_a_shot_a_pause_and_back()
    {
        // Having opened level 2 once, a player lands on the home screen and closes the day's
        // sign-in. Each UI dump is followed by the board, which separates the dumps in the output.
        Run("wait 1\n", "--level", "2");
        string output = Run(string.Join('\n',
            "tap SignInView/Card/BtnClose",
            "dump-ui",
            "tap " + Grid + "LevelItem1/Pulse/BtnStart",
            "dump-ui",
            "tap UIPreview/BtnStart",
            "fire 75",
            "key Escape",
            "dump-ui",
            "tap UIPause/Card/BtnContinue",
            "wait 30",
            "dump-ui",
            "wait 40",
            "dump-ui").Replace("dump-ui", "dump-ui\ndump-board") + "\n");
        // Consecutive UI lines gather in the last group. The first other line after them opens a
        // new group, further ones find it empty and add nothing, and the filter drops the empty
        // group left at the end.
        var dumps = output.Split('\n').Aggregate(new List<List<string>> { new() }, (all, line) =>
        {
            if (line.StartsWith("UI ", StringComparison.Ordinal)) all[^1].Add(line);
            else if (all[^1].Count > 0) all.Add(new List<string>());
            return all;
        }).Where(d => d.Count > 0).ToList();

        Assert.Equal(5, dumps.Count);
        Assert.Contains(dumps[0], l => l.StartsWith("UI " + Grid + "LevelItem1/Pulse/BtnStart button", StringComparison.Ordinal) && l.EndsWith(" tap=1", StringComparison.Ordinal));
        Assert.Contains(dumps[0], l => l.StartsWith("UI UIMain/StarSum/txtStarSum text text=\"0\"", StringComparison.Ordinal));
        Assert.Contains("UI UIPreview/Ribbon/txtPreviewLevel text text=\"LEVEL 1\"", dumps[1]);
        Assert.Contains(dumps[2], l => l.StartsWith("UI UIPause/Card/BtnContinue button", StringComparison.Ordinal) && l.EndsWith(" tap=1", StringComparison.Ordinal));
        // The space after UIPause limits the match to the panel's own line, which must be gone 30
        // frames after the game goes on.
        Assert.DoesNotContain(dumps[3], l => l.StartsWith("UI UIPause ", StringComparison.Ordinal));
        Assert.Contains(dumps[4], l => l.StartsWith("UI UILevel/TopBar/BtnPause button", StringComparison.Ordinal) && l.EndsWith(" tap=1", StringComparison.Ordinal));
    }
}
