/*
 * Runs the checker with the default seed on the repository's data folder, expecting exit code 0.
 */
using Salvo.LevelForge.Cli;

namespace Salvo.LevelForge.Tests;

public sealed class CommittedLevelsTests
{
    [Fact]
    public void The_committed_data_is_exactly_what_the_generator_makes() =>
        Assert.Equal(0, Checker.Run(Options.DefaultSeed, RepoRoot.DefaultDataFolder()));
}
