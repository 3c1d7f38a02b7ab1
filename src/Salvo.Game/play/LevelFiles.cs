using System.Globalization;

namespace Salvo.Game.Play;

/// <summary>Parsers of the comma-separated level list and level files. Malformed text fails with a reason, never an exception.</summary>
public static class LevelFiles
{
    public const int RowWidth = 11;
    public const int HeaderLines = 3;
    public const int DefaultBombCount = 100;
    /// <summary>Level files up to this number carry a leading column that is skipped.</summary>
    public const int LastFileWithLeadingColumn = 50;
    public const int MinBallCount = 1;
    public const int MaxBallCount = 10_000;
    public const int MaxBlockNumber = 1_000_000;
    /// <summary>Far more rows than any level plays through; a longer file is damage, not a level.</summary>
    public const int MaxDataRows = 1_000;
    /// <summary>Eleven cells of the largest numbers fit many times over; a longer line is not split into pieces.</summary>
    public const int MaxLineLength = 1_024;

    /// <summary>The level list: one entry per level, ball count from field 1, 100 for levels without a line.</summary>
    public static bool TryParseLevelList(string[] lines, int levelCount, out GameData[] levels, out string? error)
    {
        levels = new GameData[levelCount];
        for (int k = 0; k < levelCount; k++)
        {
            int balls = DefaultBombCount;
            if (k < lines.Length)
            {
                if (lines[k].Length > MaxLineLength)
                {
                    error = $"line {k + 1} is longer than {MaxLineLength} characters";
                    return false;
                }
                var fields = lines[k].Split(',');
                if (fields.Length < 2 || !TryInt(fields[1], out balls))
                {
                    error = $"line {k + 1} has no ball count in field 2";
                    return false;
                }
                if (balls is < MinBallCount or > MaxBallCount)
                {
                    error = $"line {k + 1} has {balls} balls, outside {MinBallCount}..{MaxBallCount}";
                    return false;
                }
            }
            levels[k] = new GameData { level = k + 1, name = (k + 1).ToString(CultureInfo.InvariantCulture), bombCount = balls };
        }
        error = null;
        return true;
    }

    /// <summary>
    /// A level file: two halves (types, then numbers) of three header lines and one line per row.
    /// The last 11 rows are the starting board; the rows before them enter during play.
    /// </summary>
    public static bool TryParseLevelFile(string[] lines, int fileNumber, out BlockData[] board, out BlockData[] next,
        out int maxCount, out string? error)
    {
        var boardRows = new List<BlockData>();
        var nextRows = new List<BlockData>();
        maxCount = 0;
        int half = lines.Length / 2;
        if (half <= HeaderLines)
        {
            board = next = [];
            error = $"has {lines.Length} lines, too few for a row of blocks";
            return false;
        }
        if (half - HeaderLines > MaxDataRows)
        {
            board = next = [];
            error = $"has {half - HeaderLines} rows, more than {MaxDataRows}";
            return false;
        }
        int firstField = fileNumber is >= 1 and <= LastFileWithLeadingColumn ? 1 : 0;
        for (int r = HeaderLines, t = 0; r < half; r++, t++)
        {
            if (lines[r].Length > MaxLineLength || lines[half + r].Length > MaxLineLength)
            {
                board = next = [];
                error = $"row at line {r + 1} is longer than {MaxLineLength} characters";
                return false;
            }
            var types = lines[r].Split(',');
            var counts = lines[half + r].Split(',');
            var target = t < half - 14 ? nextRows : boardRows;
            for (int c = 0; c < RowWidth; c++)
            {
                int field = firstField + c;
                if (field >= types.Length || field >= counts.Length
                    || !TryInt(types[field], out int type) || !TryInt(counts[field], out int count))
                {
                    board = next = [];
                    error = $"row at line {r + 1} has no integer in field {field + 1}";
                    return false;
                }
                if (CellProblem(type, count) is { } problem)
                {
                    board = next = [];
                    error = $"row at line {r + 1}, field {field + 1}: {problem}";
                    return false;
                }
                target.Add(new BlockData(type, count));
                maxCount = Math.Max(maxCount, count);
            }
        }
        board = boardRows.ToArray();
        next = nextRows.ToArray();
        error = null;
        return true;
    }

    private static string? CellProblem(int type, int count)
    {
        if (type != 0 && !BlockKinds.IsKnown(type)) return $"unknown block type {type}";
        if (count is < 0 or > MaxBlockNumber) return $"block number {count} outside 0..{MaxBlockNumber}";
        return null;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
