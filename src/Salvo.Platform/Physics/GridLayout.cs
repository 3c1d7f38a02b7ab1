namespace Salvo.Platform.Physics;

/// <summary>
/// The broadphase grid: <paramref name="Columns"/> × <paramref name="Rows"/> square cells of
/// <paramref name="CellSize"/> from <paramref name="Origin"/> (the lower-left corner). Each shape is
/// listed in every cell within <paramref name="Margin"/> of it, so a circle no larger than the margin
/// finds everything it can touch in the cells under its centre's path; larger circles still work,
/// looking further. Shapes outside the grid still work too, through a slower overflow list.
/// </summary>
public readonly record struct GridLayout(Vector2D Origin, int Columns, int Rows, double CellSize, double Margin)
{
    /// <summary>
    /// The playfield: 0.5 cells whose lines run through the board's cell centres (x = −2.5 + 0.5 j,
    /// y = 2.9 − 0.5 i), so that a block with its margin lies in 2 × 2 cells rather than 3 × 3; wide
    /// and tall enough (x −7 to 7, y −8.1 to 7.9) that the thick walls and the ceiling lie inside it
    /// and a ball's look ahead from anywhere on the board stays within it, so the step never turns
    /// to the overflow list or clips its path; a margin just above the ball's radius of 0.064.
    /// </summary>
    public static GridLayout Board { get; } = new(new Vector2D(-7, -8.1), 28, 32, 0.5, 0.08);

    public double MaxX => Origin.X + Columns * CellSize;

    public double MaxY => Origin.Y + Rows * CellSize;
}
