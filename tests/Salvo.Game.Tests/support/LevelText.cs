using System.Text;

namespace Salvo.Game.Tests.Support;

/// <summary>Writes level files in the packaged format from rows of "type/count" cells.</summary>
public static class LevelText
{
    /// <summary>
    /// A level file whose rows (far future first, board row 10 last) are given as 11 cells of
    /// "type/count" or "." each, separated by spaces.
    /// </summary>
    public static string File(int fileNumber, params string[] rows)
    {
        var types = new StringBuilder("types\nheader\nheader\n");
        var counts = new StringBuilder("counts\nheader\nheader\n");
        for (int r = 0; r < rows.Length; r++)
        {
            var cells = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != 11) throw new ArgumentException($"row {r} has {cells.Length} cells");
            string lead = fileNumber <= 50 ? r + "," : "";
            types.Append(lead).AppendJoin(',', cells.Select(c => c == "." ? "0" : c.Split('/')[0])).Append('\n');
            counts.Append(lead).AppendJoin(',', cells.Select(c => c == "." ? "0" : c.Split('/')[1])).Append('\n');
        }
        return types.ToString() + counts;
    }

    public static string EmptyRow => string.Join(' ', Enumerable.Repeat(".", 11));

    /// <summary>A row with one cell set and the rest empty.</summary>
    public static string RowWith(int column, string cell) =>
        string.Join(' ', Enumerable.Range(0, 11).Select(c => c == column ? cell : "."));

    /// <summary>Eleven board rows: the given ones on top, empty rows below.</summary>
    public static string[] Board(params string[] topRows) =>
        topRows.Concat(Enumerable.Repeat(EmptyRow, 11 - topRows.Length)).ToArray();
}
