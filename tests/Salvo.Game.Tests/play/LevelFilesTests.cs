/*
 * Feeds text to the two parsers in LevelFiles, one for the level list and one for single level
 * files, and checks the parsed cells or the reason given for refusing. LevelText and PackagedData
 * build the input, and Lines cuts it into the array of lines both parsers take. Boards are flat
 * arrays, eleven cells to a row from the top, so the cell at row r and column c is at r * 11 + c.
 * Error messages count lines from 1, while the arrays in the tests count from 0.
 */
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Play;

public sealed class LevelFilesTests
{
    /// <summary>
    /// Trailing newlines go first, because Split would otherwise add an empty last line and upset
    /// the exact counts of 28 and 40 lines checked below.
    /// </summary>
    private static string[] Lines(string text) => text.TrimEnd('\n').Split('\n');

    [Fact]
    public void Level_list_gives_each_level_its_ball_count_and_100_where_the_list_ends()
    {
        // The list covers two levels and five are asked for, so levels 3 to 5 take the default of
        // 100 balls and are named after their number.
        Assert.True(LevelFiles.TryParseLevelList(Lines(PackagedData.LevelList(12, 15)), 5, out var levels, out _));
        Assert.Equal(new[] { 12, 15, 100, 100, 100 }, levels.Select(l => l.bombCount));
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, levels.Select(l => l.level));
        Assert.Equal("3", levels[2].name);
    }

    [Theory]
    [InlineData("1,abc,0")]
    [InlineData("1")]
    [InlineData("")]
    public void Level_list_with_a_malformed_line_fails_with_a_reason(string badLine)
    {
        var lines = new[] { "1,10,0", badLine };
        Assert.False(LevelFiles.TryParseLevelList(lines, 3000, out _, out var error));
        Assert.Contains("line 2", error);
    }

    /// <summary>
    /// The last line is 5 characters, 600 zeros and 599 commas, 1204 in all, so it passes the 1024
    /// limit although its ball count of 10 is valid.
    /// </summary>
    public static TheoryData<string, string> OutOfBoundsListLines => new()
    {
        { "1,0,0", "0 balls" },
        { "1,-5,0", "-5 balls" },
        { "1,10001,0", "10001 balls" },
        { "1,2147483647,0", "2147483647 balls" },
        { "1,10," + string.Join(',', Enumerable.Repeat("0", 600)), "longer than 1024 characters" },
    };

    [Theory]
    [MemberData(nameof(OutOfBoundsListLines))]
    public void Level_list_with_a_ball_count_outside_1_to_10000_or_an_overlong_line_fails(string badLine, string reason)
    {
        Assert.False(LevelFiles.TryParseLevelList(["1,1,0", "1,10000,0", badLine], 5, out _, out var error));
        Assert.Contains("line 3", error);
        Assert.Contains(reason, error);
    }

    private static string WithCell(string cell) => LevelText.File(60, LevelText.Board(LevelText.RowWith(4, cell)));

    public static TheoryData<string, string, string> OutOfBoundsFiles => new()
    {
        { "huge block number", WithCell("1/1000001"), "block number 1000001" },
        { "negative block number", WithCell("6/-1"), "block number -1" },
        { "number on an empty cell", WithCell("0/2000000000"), "block number 2000000000" },
        { "negative type", WithCell("-3/1"), "unknown block type -3" },
        { "type past the table", WithCell("17/1"), "unknown block type 17" },
        { "rows far wider than eleven cells", LevelText.File(60, LevelText.Board()).Replace("0,0,0,0,0,0,0,0,0,0,0\n", string.Concat(Enumerable.Repeat("0,", 600)) + "0\n"), "longer than 1024 characters" },
        { "too many rows", LevelText.File(60, Enumerable.Repeat(LevelText.EmptyRow, LevelFiles.MaxDataRows + 1).ToArray()), "1001 rows" },
    };

    [Theory]
    [MemberData(nameof(OutOfBoundsFiles))]
    public void A_level_file_with_values_the_game_cannot_use_fails_with_a_reason(string what, string text, string reason)
    {
        // A refused file leaves both arrays empty, so a caller never gets the rows read before the
        // bad one.
        Assert.False(LevelFiles.TryParseLevelFile(Lines(text), 60, out var board, out var next, out _, out var error), what);
        Assert.Empty(board);
        Assert.Empty(next);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void The_largest_numbers_and_every_known_type_are_accepted()
    {
        // Types 1 to 11 fill one row with the largest number. Types 12 to 16 start the next row,
        // and six empty cells bring it to eleven. With MaxDataRows - 2 empty rows above them, the
        // file has exactly the permitted number of rows, and both filled rows fall inside the
        // board.
        var row = string.Join(' ', Enumerable.Range(1, 11).Select(t => $"{t}/{LevelFiles.MaxBlockNumber}"));
        var lastTypes = string.Join(' ', Enumerable.Range(12, 5).Select(t => $"{t}/0").Concat(Enumerable.Repeat(".", 6)));
        var rows = Enumerable.Repeat(LevelText.EmptyRow, LevelFiles.MaxDataRows - 2).Append(row).Append(lastTypes).ToArray();

        Assert.True(LevelFiles.TryParseLevelFile(Lines(LevelText.File(60, rows)), 60, out var board, out _, out int max, out _));
        Assert.Equal(LevelFiles.MaxBlockNumber, max);
        Assert.Equal(Enumerable.Range(1, 16), board.Where(c => c.blockType != 0).Select(c => c.blockType));
    }

    [Fact]
    public void A_28_line_file_is_exactly_the_starting_board_with_no_next_rows()
    {
        var rows = LevelText.Board("1/7 . . . . . . . . . 2/3");
        rows[10] = LevelText.RowWith(5, "12/0");
        var lines = Lines(LevelText.File(60, rows));
        // Each row of cells takes two lines and six lines are left over: 6 + 2 * 11 = 28 here, and
        // 6 + 2 * 17 = 40 for the file with six extra rows.
        Assert.Equal(28, lines.Length);

        Assert.True(LevelFiles.TryParseLevelFile(lines, 60, out var board, out var next, out int max, out _));

        Assert.Empty(next);
        Assert.Equal(121, board.Length);
        Assert.Equal((1, 7), (board[0].blockType, board[0].count));
        Assert.Equal((2, 3), (board[10].blockType, board[10].count));
        Assert.Equal(12, board[10 * 11 + 5].blockType);
        Assert.Equal(7, max);
    }

    [Fact]
    public void Rows_above_the_board_become_next_rows_in_file_order()
    {
        var future = Enumerable.Range(1, 6).Select(k => LevelText.RowWith(0, $"1/{k}")).ToArray();
        var lines = Lines(LevelText.File(70, future.Concat(LevelText.Board()).ToArray()));
        Assert.Equal(40, lines.Length);

        Assert.True(LevelFiles.TryParseLevelFile(lines, 70, out var board, out var next, out int max, out _));

        Assert.Equal(66, next.Length);
        // The first cell of each extra row carries its place in the file, 1 to 6, so a reversed or
        // shifted order shows up here. The maximum of 6 shows that rows outside the board count
        // towards it too.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Enumerable.Range(0, 6).Select(r => next[r * 11].count));
        Assert.All(board, cell => Assert.Equal(0, cell.blockType));
        Assert.Equal(6, max);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(50, true)]
    [InlineData(51, false)]
    [InlineData(3000, false)]
    public void Files_up_to_50_skip_their_leading_column(int fileNumber, bool hasLeadingColumn)
    {
        var lines = Lines(LevelText.File(fileNumber, LevelText.Board("1/1 1/2 1/3 1/4 1/5 1/6 1/7 1/8 1/9 1/10 1/11")));
        // Index 3 is the first row of cell values. It has 12 fields where the file carries the
        // extra column and 11 where it does not, yet both must parse to the counts 1 to 11.
        Assert.Equal(hasLeadingColumn ? 12 : 11, lines[3].Split(',').Length);

        Assert.True(LevelFiles.TryParseLevelFile(lines, fileNumber, out var board, out _, out _, out _));
        Assert.Equal(Enumerable.Range(1, 11), board.Take(11).Select(c => c.count));
    }

    [Fact]
    public void A_file_with_fewer_than_11_rows_gives_a_shorter_board()
    {
        // Two rows give 2 * 11 = 22 cells; the board is not padded to 121.
        var lines = Lines(LevelText.File(80, LevelText.RowWith(3, "1/4"), LevelText.RowWith(4, "1/5")));
        Assert.True(LevelFiles.TryParseLevelFile(lines, 80, out var board, out var next, out _, out _));
        Assert.Equal(22, board.Length);
        Assert.Empty(next);
    }

    [Theory]
    [InlineData("1,x,0,0,0,0,0,0,0,0,0,0")]
    [InlineData("1,1,1")]
    [InlineData("1,1,1,1,1,1,1,1,1,1,1,")]
    public void A_row_that_is_not_eleven_integers_fails_with_a_reason(string badTypes)
    {
        // File 5 has the leading column, so a row needs 12 fields. The cases have a field that is
        // no number, only three fields, and 12 fields with the last one empty.
        var lines = Lines(LevelText.File(5, LevelText.Board()));
        lines[3] = badTypes;
        Assert.False(LevelFiles.TryParseLevelFile(lines, 5, out var board, out _, out _, out var error));
        Assert.Empty(board);
        Assert.Contains("line 4", error);
    }
}
