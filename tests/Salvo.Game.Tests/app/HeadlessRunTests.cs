/*
 * Runs the game without a window through HeadlessRun and checks its text output, its log and its
 * exit code. Run parses real arguments, points the data folder at a scratch folder and returns the
 * printed lines. The board tests read the same shipped level file separately, build the text each
 * cell should have and compare it with the dump row by row. A dump is one BOARD line followed by
 * 13 rows of 11 cells.
 */
using Salvo.Game.App;
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.App;

/// <summary>The command line's headless run against the shipped levels.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    private string[] Run(params string[] args)
    {
        Assert.True(CommandLine.TryParse(["--headless", "--data-dir", scratch.Path, .. args], out var options, out var error), error);
        var output = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(options, output));
        // The last newline is trimmed first, otherwise the split would add an empty entry and the
        // line counts would be one too high.
        return output.ToString().TrimEnd('\n').Split('\n');
    }

    [Fact]
    public void A_new_install_plays_level_1()
    {
        var dump = Run("--frames", "120", "--dump-board");
        Assert.StartsWith("BOARD level=1 state=playing score=0 stars=", dump[0]);
        Assert.EndsWith(" launch=0.000 props=0,0,0,0,0 shells=300", dump[0]);
        // One header and 13 rows. Row 12 is therefore at index 13.
        Assert.Equal(14, dump.Length);
        Assert.Equal("R12 . . . . . . . . . . .", dump[13]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_holds_debug_lines_only_in_a_development_build(bool dev)
    {
        Run(dev ? ["--frames", "5", "--dev"] : ["--frames", "5"]);

        var log = File.ReadAllLines(scratch.File("salvo.log"));
        // Comparing with dev checks both directions: debug lines must be there with --dev and
        // absent without it.
        Assert.Equal(dev, log.Any(line => line.Contains(" [D] ", StringComparison.Ordinal)));
        Assert.Equal(dev, log.Any(line => line.EndsWith("name:00001 Lanch Game", StringComparison.Ordinal)));
    }

    /// <summary>Levels below and above the leading-column change, with next rows and with triggers.</summary>
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int> { 1, 50, 51, 3000 };
        // These two levels are searched for rather than written down, so the cases still fit if
        // the shipped levels change.
        var withNextRows = FirstLevel(rows => rows.next.Length > 0);
        var withTriggers = FirstLevel(rows => rows.board.Any(c => BlockKinds.IsTrigger(c.blockType) && c.blockType != 13));
        levels.Add(withNextRows);
        levels.Add(withTriggers);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_option_shows_the_starting_board_exactly_as_its_file_describes(int level)
    {
        var (board, _) = ReadShipped(level);
        // Line number level, counted from 1, describes the level, and its second comma-separated
        // field is the ball count.
        int balls = int.Parse(File.ReadLines(Path.Combine(GameWorld.ShippedData, "Map", "gamedata_savelv.txt")).ElementAt(level - 1).Split(',')[1]);

        var dump = Run("--level", level.ToString(), "--frames", "5", "--dump-board");

        Assert.StartsWith($"BOARD level={level} state=preview score=0 stars=0 balls=x{balls} launch=0.000", dump[0]);
        for (int row = 0; row < 13; row++)
        {
            var cells = Enumerable.Range(0, 11).Select(c => ExpectedCell(board, row, c));
            // The header takes index 0, so board row 0 is found at index 1.
            Assert.Equal($"R{row:00} " + string.Join(' ', cells), dump[1 + row]);
        }
    }

    private static string ExpectedCell(BlockData[] board, int row, int column)
    {
        // The board is one flat array in rows of 11: row 2, column 3 is index 25.
        int d = row * 11 + column;
        // A level file may describe fewer cells than the grid has; those past its end are expected
        // as empty.
        if (d >= board.Length || board[d].blockType == 0) return ".";
        var cell = board[d];
        string text = $"{cell.blockType}/{cell.count}";
        // The sign shows a mechanical block's state at the start: 7 and 9 begin with plus, 8 and
        // 10 with minus. A type 7 block with count 20 reads "7/20+".
        return cell.blockType switch { 7 or 9 => text + "+", 8 or 10 => text + "-", _ => text };
    }

    private static (BlockData[] board, BlockData[] next) ReadShipped(int level)
    {
        var lines = File.ReadAllText(Path.Combine(GameWorld.ShippedData, "Map", $"mapdata{level}.txt")).TrimEnd('\n').Split('\n');
        Assert.True(LevelFiles.TryParseLevelFile(lines, level, out var board, out var next, out _, out var error), error);
        return (board, next);
    }

    private static int FirstLevel(Func<(BlockData[] board, BlockData[] next), bool> wanted)
    {
        for (int level = 1; level <= 3000; level++)
            if (wanted(ReadShipped(level))) return level;
        // Throwing makes a missing kind of level a visible failure, where a default number would
        // quietly test something else.
        throw new InvalidOperationException("no shipped level fits");
    }
}
