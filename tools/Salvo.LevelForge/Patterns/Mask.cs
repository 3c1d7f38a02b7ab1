using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Patterns;

/// <summary>A band of filled cells, always drawn left-right symmetric.</summary>
public sealed class Mask
{
    private readonly bool[,] _cells;

    public Mask(int rows)
    {
        Rows = rows;
        _cells = new bool[rows, Canvas.Columns];
    }

    public int Rows { get; }

    /// <summary>Draws by deciding the left half (center column included); the right half follows as its mirror.</summary>
    public static Mask FromLeftHalf(int rows, Func<int, int, bool> filled)
    {
        var mask = new Mask(rows);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column <= Canvas.Center; column++)
            {
                if (filled(row, column))
                {
                    mask.Set(row, column);
                }
            }
        }

        return mask;
    }

    public bool this[int row, int column] =>
        row >= 0 && row < Rows && column >= 0 && column < Canvas.Columns && _cells[row, column];

    /// <summary>Fills a cell and its mirror.</summary>
    public void Set(int row, int column)
    {
        if (row < 0 || row >= Rows || column < 0 || column >= Canvas.Columns)
        {
            return;
        }

        _cells[row, column] = true;
        _cells[row, Canvas.MirrorColumn(column)] = true;
    }

    /// <summary>Surrounded on all four sides: the core of a shape, where designers put the tougher blocks.</summary>
    public bool IsInterior(int row, int column) =>
        this[row - 1, column] && this[row + 1, column] && this[row, column - 1] && this[row, column + 1];

    public int FilledCount()
    {
        int n = 0;
        foreach (bool cell in _cells)
        {
            if (cell)
            {
                n++;
            }
        }

        return n;
    }
}
