using System.Globalization;
using System.Text;
using Salvo.LevelForge.Board;
using Salvo.LevelForge.Design;

namespace Salvo.LevelForge.Output;

/// <summary>
/// The level file: the map's types, then its numbers, each half opened by three header lines the
/// game skips. Levels up to <see cref="LastLevelWithRowLabels"/> carry a leading row label per line.
/// No newline after the last line, so every way of splitting the text sees the same line count.
/// </summary>
public static class LevelWriter
{
    public const int LastLevelWithRowLabels = 50;

    public static string FileName(int level) => $"mapdata{level.ToString(CultureInfo.InvariantCulture)}.txt";

    public static string Write(LevelDesign design)
    {
        Canvas canvas = design.Canvas;
        LevelPlan plan = design.Plan;
        var lines = new List<string>(2 * (canvas.Rows + 3));
        AppendHalf(lines, plan, canvas, "types", (row, column) => (int)canvas.Kind(row, column));
        AppendHalf(lines, plan, canvas, "counts", canvas.Count);
        return string.Join('\n', lines);
    }

    private static void AppendHalf(List<string> lines, LevelPlan plan, Canvas canvas, string title, Func<int, int, int> cell)
    {
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"level {plan.Level}"));
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"rows {canvas.Rows} next {canvas.NextRows} balls {plan.Balls}"));
        lines.Add(title);

        bool labelled = plan.Level <= LastLevelWithRowLabels;
        var line = new StringBuilder();
        for (int row = 0; row < canvas.Rows; row++)
        {
            line.Clear();
            if (labelled)
            {
                line.Append(row.ToString(CultureInfo.InvariantCulture)).Append(',');
            }

            for (int column = 0; column < Canvas.Columns; column++)
            {
                if (column > 0)
                {
                    line.Append(',');
                }

                line.Append(cell(row, column).ToString(CultureInfo.InvariantCulture));
            }

            lines.Add(line.ToString());
        }
    }
}
