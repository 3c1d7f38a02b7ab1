using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design;

/// <summary>
/// Rocks never go away, so a pocket walled off by rocks would hold blocks no ball can touch.
/// Every other board cell must connect, side by side, to the launch line.
/// </summary>
public static class Reachability
{
    public static bool EveryBoardCellReachable(Canvas canvas)
    {
        int firstRow = canvas.RowOfBoard(0);
        var reached = new bool[canvas.Rows, Canvas.Columns];
        var frontier = new Stack<(int Row, int Column)>();
        int bottom = canvas.Rows - 1;
        for (int column = 0; column < Canvas.Columns; column++)
        {
            Visit(bottom, column);
        }

        while (frontier.Count > 0)
        {
            var (row, column) = frontier.Pop();
            Visit(row - 1, column);
            Visit(row + 1, column);
            Visit(row, column - 1);
            Visit(row, column + 1);
        }

        for (int row = firstRow; row < canvas.Rows; row++)
        {
            for (int column = 0; column < Canvas.Columns; column++)
            {
                if (!canvas.Kind(row, column).IsUnbreakable() && !reached[row, column])
                {
                    return false;
                }
            }
        }

        return true;

        void Visit(int row, int column)
        {
            if (row >= firstRow && canvas.InBounds(row, column) && !reached[row, column] &&
                !canvas.Kind(row, column).IsUnbreakable())
            {
                reached[row, column] = true;
                frontier.Push((row, column));
            }
        }
    }
}
