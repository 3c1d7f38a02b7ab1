using Salvo.Game.Play;

namespace Salvo.Desktop.Tests;

/// <summary>
/// Two copies of the game on one data folder: the second is refused, a killed first leaves nothing stuck, a folder deleted
/// under the first is its own again, and no link in place of the lock keeps anyone out.
/// </summary>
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

    [Fact]
    public void A_folder_deleted_under_a_running_copy_comes_back_whole_and_keeps_a_second_copy_out()
    {
        string data = folder.File("data");
        string[] restored = ["salvo.lock", "preferences.json", GameManager.ProgressFile, GameManager.SkinFile, GameManager.SettingsFile];
        // The board is printed once the session has run a few frames; then the game plays on until it is ended.
        string script = folder.File("started.txt");
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(script, "wait 10\ndump-board\nwait 100000000\n");
        using var first = new GameProcess(new Dictionary<string, string?>(), "--headless", "--data-dir", data, "--frames", "100000000", "--script", script);
        first.WaitForLine("BOARD level=");

        // Moved away first, so that no write of the game's can race the removal.
        string gone = folder.File("gone");
        Directory.Move(data, gone);
        Directory.Delete(gone, recursive: true);
        foreach (string name in restored) GameProcess.WaitForFile(Path.Combine(data, name), "The first copy never wrote its folder back");

        var (refusedExit, refusedOutput) = GameProcess.Run(null, "--headless", "--data-dir", data, "--frames", "2");
        Assert.True(refusedExit == 2, refusedOutput);
        Assert.Contains("Another copy of the game is already using the data folder", refusedOutput);

        first.Signal(15);
        var (exit, output) = first.WaitForExit();
        Assert.True(exit == 143, output);
        Assert.Contains("was removed while the game ran; made them again", output);
    }

    [Fact]
    public void A_looping_link_in_place_of_the_lock_is_replaced_and_the_game_starts()
    {
        string data = folder.File("data");
        string lockFile = Path.Combine(data, "salvo.lock");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(lockFile, lockFile);

        var (exit, output) = GameProcess.Run(null, "--headless", "--data-dir", data, "--frames", "2");

        Assert.True(exit == 0, output);
        Assert.Contains($"'{lockFile}' was a symbolic link, not the game's lock file; replaced it with a new one.", output);
        Assert.Null(new FileInfo(lockFile).LinkTarget);
    }

    // The log is opened after the lock is taken; probing the lock itself could steal it from a starting game.
    private static void WaitUntilStarted(string data) => GameProcess.WaitForFile(Path.Combine(data, "salvo.log"), "The first copy never took the data folder");
}
