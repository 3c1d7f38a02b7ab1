using Salvo.Game.Play;

namespace Salvo.LevelForge.Board;

/// <summary>
/// A level's whole map, top (last row to enter) to bottom (board row 10, nearest the launch line),
/// in the order the level file stores it. The last eleven rows are the starting board.
/// </summary>
public sealed class Canvas
{
    public const int Columns = 11;
    public const int BoardRows = 11;
    public const int Center = Columns / 2;

    /// <summary>The row a movable block must never reach.</summary>
    public const int LossRow = 12;

    private readonly EnumBlockType[,] _kinds;
    private readonly int[,] _counts;
    private readonly double[,] _weights;

    public Canvas(int nextRows)
    {
        NextRows = nextRows;
        Rows = nextRows + BoardRows;
        _kinds = new EnumBlockType[Rows, Columns];
        _counts = new int[Rows, Columns];
        _weights = new double[Rows, Columns];
    }

    public int Rows { get; }

    public int NextRows { get; }

    /// <summary>Canvas row of a board row (0 = top of the starting board).</summary>
    public int RowOfBoard(int boardRow) => NextRows + boardRow;

    /// <summary>Board row of a canvas row; negative for rows still waiting to enter.</summary>
    public int BoardRowOf(int row) => row - NextRows;

    public bool IsOnBoard(int row) => row >= NextRows;

    /// <summary>Turns the player has to break a movable block here before it reaches the loss row.</summary>
    public int Deadline(int row) => LossRow - BoardRowOf(row);

    public EnumBlockType Kind(int row, int column) => _kinds[row, column];

    public int Count(int row, int column) => _counts[row, column];

    public double Weight(int row, int column) => _weights[row, column];

    public static int MirrorColumn(int column) => Columns - 1 - column;

    /// <summary>Sets a cell and its mirror image, keeping the layout left-right symmetric.</summary>
    public void SetMirrored(int row, int column, EnumBlockType kind, double weight = 1.0)
    {
        _kinds[row, column] = kind;
        _weights[row, column] = weight;
        int mirror = MirrorColumn(column);
        _kinds[row, mirror] = kind.Mirrored();
        _weights[row, mirror] = weight;
    }

    public void ClearMirrored(int row, int column) => SetMirrored(row, column, EnumBlockType.None, 0);

    public void SetCount(int row, int column, int count) => _counts[row, column] = count;

    public bool InBounds(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < Columns;
}
