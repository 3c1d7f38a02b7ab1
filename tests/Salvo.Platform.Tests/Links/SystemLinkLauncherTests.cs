/*
 * Runs the system link launcher with real programs: a shell script in place of the opener, and a
 * path where no program exists. The launcher works through the engine's Background, so each test
 * calls Launch, steps the engine once and then polls for the outcome, a written file or a log
 * line.
 */
using Salvo.Platform.Links;
using Salvo.Platform.Tests.Core;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Platform.Tests.Links;

public sealed class SystemLinkLauncherTests : IDisposable
{
    /// <summary>
    /// Only an upper bound: SpinUntil returns as soon as its condition holds, so a passing test
    /// does not wait this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly TestEngine test = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        test.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_opener_gets_the_link_as_one_argument_that_no_shell_has_read()
    {
        if (OperatingSystem.IsWindows()) return;
        // A stand-in opener that writes its one argument to a file, whole or not at all.
        string written = folder.File("argument");
        // With sh -c, the first argument after the script becomes $0, here the target path, and
        // the link the launcher appends becomes $1. The script writes to a .part file and renames
        // it, so File.Exists cannot see a half-written argument.
        var launcher = new SystemLinkLauncher(test.Engine.Background, test.Engine.Logger, "/bin/sh",
            "-c", """printf '%s' "$1" > "$0.part" && mv "$0.part" "$0" """, written);
        // A shell reading this link as text would split it at ; and &, run the id commands and
        // expand the star. Equality with AbsoluteUri shows that none of that happened.
        var link = new Uri("https://example.org/a?x=1;id&y=$(id)`id`'*'");

        launcher.Launch(link);
        test.Step();

        Assert.True(SpinWait.SpinUntil(() => File.Exists(written), Patience), "the opener never ran");
        Assert.Equal(link.AbsoluteUri, File.ReadAllText(written));
    }

    [Fact]
    public void A_missing_opener_is_one_log_line()
    {
        var launcher = new SystemLinkLauncher(test.Engine.Background, test.Engine.Logger, folder.File("no-such-opener"));

        launcher.Launch(new Uri("https://example.org/page"));
        test.Step();

        Assert.True(SpinWait.SpinUntil(() => ErrorLines().Length > 0, Patience), "nothing was logged");
        var line = Assert.Single(ErrorLines());
        Assert.EndsWith("https://example.org/page was not opened", line, StringComparison.Ordinal);
    }

    private string[] ErrorLines() =>
        test.Engine.Logger.RecentLines.Where(l => l.StartsWith("No program to open links", StringComparison.Ordinal)).ToArray();
}
