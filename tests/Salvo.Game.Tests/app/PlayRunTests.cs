/*
 * Lets headless runs play levels to an end, by the automatic player or by a list of angles, and
 * checks the printed BOARD and RESULT lines. Run takes the data folder as an argument, so a test
 * can supply its own level file or keep two runs apart. Fixed seeds make the outcomes repeatable.
 */
using Salvo.Game.App;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.App;

/// <summary>Self-playing runs of the command line on the shipped levels.</summary>
public sealed class PlayRunTests : IDisposable
{
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    private string Run(string dataDir, params string[] args)
    {
        Assert.True(CommandLine.TryParse(["--headless", "--data-dir", dataDir, .. args], out var options, out var error), error);
        var output = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(options, output));
        return output.ToString();
    }

    [Fact]
    public void The_automatic_player_wins_level_1()
    {
        var lines = Run(scratch.Path, "--level", "1", "--autoplay", "--dump-board", "--seed", "5").Split('\n');
        var result = Assert.Single(lines, l => l.StartsWith("RESULT ", StringComparison.Ordinal));
        Assert.StartsWith("RESULT level=1 state=won turns=", result);
        // A board is also printed after each turn, marked with " turn=" and the turn's number at
        // the end of its header.
        Assert.Contains(lines, l => l.StartsWith("BOARD level=1 state=", StringComparison.Ordinal) && l.EndsWith(" turn=1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_automatic_player_ends_a_level_no_ball_can_change_as_lost()
    {
        // A level file in the data folder is used in place of the shipped level 1. Its single
        // block can't be changed by a ball, so the player has to give up instead of shooting for
        // ever.
        scratch.Write("data/mapdata1.txt", LevelText.File(1, LevelText.Board("6/0 . . . . . . . . . .")));
        var lines = Run(scratch.File("data"), "--level", "1", "--autoplay", "--dump-board", "--seed", "5").Split('\n');
        Assert.Contains(lines, l => l.StartsWith("RESULT level=1 state=lost", StringComparison.Ordinal));
    }

    [Fact]
    public void Scripted_shots_give_the_same_boards_run_after_run()
    {
        // Separate folders keep anything the first run saved from reaching the second.
        string first = Run(scratch.File("a"), "--level", "37", "--shoot", "71,100.5,45", "--dump-board", "--seed", "9");
        string second = Run(scratch.File("b"), "--level", "37", "--shoot", "71,100.5,45", "--dump-board", "--seed", "9");
        Assert.Equal(first, second);
        // Three angles make three turns, so this shows that the equal outputs come from shots that
        // were really played.
        Assert.Contains(" turn=3\n", first);
    }

    [Fact]
    public void The_board_after_a_turn_shows_mechanical_blocks_as_that_turn_end_left_them()
    {
        var lines = Run(scratch.Path, "--level", "40", "--shoot", "90", "--dump-board", "--seed", "1").Split('\n');
        // Index of the header printed after the first turn. Row 0 is the line after it, so
        // skipping turn + 2 lines starts at row 1, and 12 lines reach row 12.
        int turn = Array.FindIndex(lines, l => l.EndsWith(" turn=1", StringComparison.Ordinal));
        // Rows below the top held their blocks before the shot, so each one has flipped exactly once.
        var cells = lines.Skip(turn + 2).Take(12).SelectMany(l => l.Split(' ').Skip(1)).Where(c => c.EndsWith('+') || c.EndsWith('-')).ToList();
        // Without this check the next one would pass on a board that has no mechanical blocks.
        Assert.NotEmpty(cells);
        // After one flip the signs are the reverse of the starting ones: types 8 and 10 now show
        // plus, the others minus.
        Assert.All(cells, c => Assert.Equal(c.StartsWith("8/") || c.StartsWith("10/") ? '+' : '-', c[^1]));
    }
}
