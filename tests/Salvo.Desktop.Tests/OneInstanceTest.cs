namespace Salvo.Desktop.Tests;

/// <summary>Two copies of the game on one data folder: the second is refused, and a killed first leaves nothing stuck.</summary>
public sealed class OneInstanceTest : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_is_killed()
    {
        string data = folder.File("data");
        using var first = new GameProcess(new Dictionary<string, string?>(), "--headless", "--data-dir", data, "--frames", "100000000");
        WaitUntilStarted(data);

        var (refusedExit, refusedOutput) = GameProcess.Run(null, "--headless", "--data-dir", data, "--frames", "2");
        Assert.True(refusedExit == 2, refusedOutput);
        Assert.Contains("Another copy of the game is already using the data folder", refusedOutput);

        first.Kill();
        var (laterExit, laterOutput) = GameProcess.Run(null, "--headless", "--data-dir", data, "--frames", "2");
        Assert.True(laterExit == 0, laterOutput);
    }

    // The log is opened after the lock is taken; probing the lock itself could steal it from a starting game.
    private static void WaitUntilStarted(string data) => GameProcess.WaitForFile(Path.Combine(data, "salvo.log"), "The first copy never took the data folder");
}
