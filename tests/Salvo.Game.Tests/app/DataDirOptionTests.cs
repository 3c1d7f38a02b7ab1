/*
 * Builds a scratch folder holding a plain file, a folder and two symbolic links that point at each
 * other, then passes paths in and around them to the command line parser. A null reason in a row
 * means the path must be accepted; otherwise the error must contain that text.
 */
using Salvo.Game.App;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.App;

/// <summary>Which --data-dir paths the command line refuses before the game starts, and with what reason.</summary>
public sealed class DataDirOptionTests : IDisposable
{
    private readonly Scratch scratch = new();

    public DataDirOptionTests()
    {
        scratch.Write("a-file", "x");
        Directory.CreateDirectory(scratch.File("a-folder"));
        // A link can be created before its target exists, so the pair closes into a loop with the
        // next line.
        File.CreateSymbolicLink(scratch.File("loop-a"), scratch.File("loop-b"));
        File.CreateSymbolicLink(scratch.File("loop-b"), scratch.File("loop-a"));
    }

    public void Dispose() => scratch.Dispose();

    // Paths relative to the scratch folder; "/..." stays absolute.
    [Theory]
    [InlineData("a-folder", null)]
    [InlineData("not-yet/made/here", null)]
    [InlineData("/proc", null)]
    [InlineData("a-file", "it is a file, not a folder")]
    [InlineData("a-file/inside", "on its path is a file")]
    [InlineData("loop-a", "is a symbolic link that loops")]
    [InlineData("loop-a/inside", "is a symbolic link that loops")]
    [InlineData("NAME300", "a name in the path is longer than 255 bytes")]
    [InlineData("PATH5000", "the path is longer than 4095 bytes")]
    public void Folders_that_can_never_hold_data_are_refused(string relative, string? reason)
    {
        string dir = relative switch
        {
            "NAME300" => scratch.File(new string('n', 300)),
            "PATH5000" => scratch.File(string.Join('/', Enumerable.Repeat(new string('p', 100), 50))),
            _ => scratch.File(relative),
        };

        bool accepted = CommandLine.TryParse(["--data-dir", dir], out _, out var error);

        // A folder that does not exist yet is accepted too: the check asks whether it could be
        // made, not whether it is there.
        Assert.True(accepted == (reason is null), error);
        if (reason is not null)
        {
            Assert.StartsWith("--data-dir '", error);
            Assert.Contains(reason, error);
            // The reason must fit on one line, whatever the path was.
            Assert.DoesNotContain('\n', error);
        }
    }
}
