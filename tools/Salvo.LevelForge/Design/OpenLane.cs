using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design;

/// <summary>
/// Near the launch line there must be a column a ball can fly straight up through;
/// if the shapes closed every one, the least crowded column (and its mirror) is cleared.
/// </summary>
public static class OpenLane
{
    public static bool Exists(Canvas canvas, int laneTopRow) =>
        Enumerable.Range(0, Canvas.Columns).Any(column => Blockers(canvas, laneTopRow, column) == 0);

    public static void Ensure(Canvas canvas, int laneTopRow)
    {
        if (Exists(canvas, laneTopRow))
        {
            return;
        }

        int best = 0;
        for (int column = 1; column <= Canvas.Center; column++)
        {
            if (Blockers(canvas, laneTopRow, column) < Blockers(canvas, laneTopRow, best))
            {
                best = column;
            }
        }

        for (int boardRow = laneTopRow; boardRow < Canvas.BoardRows; boardRow++)
        {
            int row = canvas.RowOfBoard(boardRow);
            if (canvas.Kind(row, best).IsSolid())
            {
                canvas.ClearMirrored(row, best);
            }
        }
    }

    private static int Blockers(Canvas canvas, int laneTopRow, int column)
    {
        int n = 0;
        for (int boardRow = laneTopRow; boardRow < Canvas.BoardRows; boardRow++)
        {
            if (canvas.Kind(canvas.RowOfBoard(boardRow), column).IsSolid())
            {
                n++;
            }
        }

        return n;
    }
}
