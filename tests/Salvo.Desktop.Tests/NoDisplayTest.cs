/*
 * Starts the game with display variables that cannot give it a window and expects exit code 1 with
 * a single explanatory line that also points to --headless.
 */
namespace Salvo.Desktop.Tests;

/// <summary>The built game asked for a window where none can open.</summary>
public sealed class NoDisplayTest : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(null, null, "no display")]
    [InlineData(null, "wayland-0", "needs X11")]
    [InlineData(":9999", null, "':9999' cannot be reached")]
    public void It_says_why_in_one_line_and_exits_with_1(string? display, string? wayland, string reason)
    {
        // The display variables matter only on Linux; elsewhere the test returns early and passes.
        if (!OperatingSystem.IsLinux()) return;
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland },
            "--frames", "5", "--data-dir", folder.Path);

        var (exitCode, output) = game.WaitForExit();

        Assert.True(exitCode == 1, $"The game exited with {exitCode}.\n{output}");
        // WaitForExit puts a heading line before the output, which Skip(1) drops; what is left,
        // from both streams, must be exactly one line.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1));
        Assert.StartsWith("Could not open a window: ", line);
        Assert.Contains(reason, line);
        Assert.Contains("--headless", line);
    }
}
