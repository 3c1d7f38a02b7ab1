using Salvo.Game.Play;
using Salvo.Platform.Json;

namespace Salvo.Desktop.Tests;

/// <summary>SIGTERM and SIGINT end the real program through the game's quit path: what only that path writes is on disk.</summary>
public sealed class QuitSignalTest : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Each signal comes twice, the second while the first is still being handled: it must not cut the save short.
    [Theory]
    [InlineData(15, 143)]
    [InlineData(2, 130)]
    public void A_signal_ends_the_run_as_a_quit_does_and_reports_itself_in_the_exit_code(int signal, int exitCode)
    {
        string data = folder.File("data");
        string settings = Path.Combine(data, GameManager.SettingsFile);
        using var game = new GameProcess(new Dictionary<string, string?>(), "--headless", "--data-dir", data, "--frames", "100000000");
        // The session copies the settings as it starts; the first quit turns their first start off.
        GameProcess.WaitForFile(settings, "The game never started its session");
        Assert.True(FirstStart(settings));

        game.Signal(signal);
        game.Signal(signal);
        var (exit, output) = game.WaitForExit();

        Assert.True(exit == exitCode, $"exit {exit}\n{output}");
        Assert.False(FirstStart(settings), output);
    }

    private static bool FirstStart(string settings) => JsonRecords.Parse<SettingData>(File.ReadAllText(settings), out _)!.firstStart;
}
