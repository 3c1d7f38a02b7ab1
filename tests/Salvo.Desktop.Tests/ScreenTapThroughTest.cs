namespace Salvo.Desktop.Tests;

/// <summary>In a real window: from the home screen's grid into a level and a shot, all by taps.</summary>
public sealed class ScreenTapThroughTest : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_player_taps_from_home_into_play_and_fires()
    {
        using var display = XDisplay.Acquire();
        string data = folder.File("data");
        // A level other than the first opened once: later launches open on the home screen.
        var (firstExit, firstOutput) = GameProcess.Run(null, "--headless", "--data-dir", data, "--level", "2", "--frames", "2");
        Assert.True(firstExit == 0, firstOutput);

        var shot = folder.File("play.png");
        var script = folder.File("play.txt");
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(script, string.Join('\n',
            "wait 5",
            // The day's sign-in opens over the home screen; the player closes it first.
            "tap SignInView/Card/BtnClose",
            "tap UIMain/LevelScrollRect/LevelScrollViewContent/LevelItem1/Pulse/BtnStart",
            "tap UIPreview/BtnStart",
            "fire 80",
            "wait 20",
            "screenshot " + shot,
            "dump-ui",
            "dump-board") + "\n");
        var (exitCode, output) = GameProcess.Run(display.Name, "--data-dir", data, "--script", script, "--size", "540x960");

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(shot), output);
        Assert.Contains("UI UILevel/TopBar/BtnPause button", output);
        Assert.Contains("BOARD level=1 state=playing", output);
    }
}
