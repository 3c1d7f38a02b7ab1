/*
 * Starts the headless game with a script path that is a named pipe or a device, and expects a
 * refusal: exit code 2 and one output line that gives the path and the reason.
 */
using Salvo.Platform.Tests.Storage;

namespace Salvo.Desktop.Tests;

/// <summary>The built game handed a script that no read could finish: it must not wait or read forever.</summary>
public sealed class UnreadableScriptTest : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("named pipe", "it is a named pipe, not a file")]
    [InlineData("/dev/zero", "it is a device, not a file")]
    public void It_says_why_in_one_line_and_exits_with_2(string entry, string reason)
    {
        // On other systems the test passes without running anything, since it needs Linux's
        // /dev/zero and named pipes.
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(folder.Path);
        string script = entry == "/dev/zero" ? entry : NamedPipe.Make(folder.File("play.txt"));

        var (exitCode, output) = GameProcess.Run(null, "--headless", "--data-dir", folder.File("data"), "--script", script);

        Assert.True(exitCode == 2, $"The game exited with {exitCode}.\n{output}");
        string line = Assert.Single(output.Split('\n'), l => l.StartsWith("script ", StringComparison.Ordinal));
        Assert.Equal($"script {script}: {reason}", line);
    }
}
