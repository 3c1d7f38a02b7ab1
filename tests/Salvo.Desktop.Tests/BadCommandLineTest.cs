namespace Salvo.Desktop.Tests;

/// <summary>The built game handed options it cannot use: the fault and a pointer to the help, never the whole usage.</summary>
public sealed class BadCommandLineTest
{
    [Theory]
    [InlineData("--size 10x10 is not a window size", "--size", "10x10")]
    [InlineData("--size needs WxH", "--size", "wide")]
    [InlineData("unknown option '--sizes'", "--sizes", "540x960")]
    public void It_names_the_fault_in_one_line_points_to_the_help_and_exits_with_2(string fault, params string[] args)
    {
        var (exitCode, output) = GameProcess.Run(null, args);

        Assert.True(exitCode == 2, $"The game exited with {exitCode}.\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).ToArray();
        Assert.True(lines.Length == 2, $"Expected the fault and the pointer to the help.\n{output}");
        Assert.StartsWith(fault, lines[0], StringComparison.Ordinal);
        Assert.Contains("--help", lines[1], StringComparison.Ordinal);
    }
}
