/*
 * Puts row and column laser triggers into empty cells. Both public methods work out a count, let
 * Slots.Find list the cells that qualify, draw from them at random and hand the picks to Put,
 * which writes each one with its mirror. Too few qualifying cells means fewer lasers, not an
 * error.
 */
using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design.Features;

/// <summary>
/// Lasers are only worth their cell where their row or column has plenty to hit. Like the other
/// pass-through pieces they stay off the bottom board row.
/// </summary>
public static class Lasers
{
    private const int FewestInRow = 4;
    private const int FewestInColumn = 3;

    public static void PlaceRow(Canvas canvas, Rng rng, bool prominent)
    {
        // With 30 rows to enter this gives 1 + 30 / 12 = 3 slots; below 12 rows the integer
        // division leaves 1.
        int wanted = prominent ? 2 : 1 + canvas.NextRows / 12;
        var slots = Slots.Find(canvas, 0, canvas.Rows - 2, (row, column) =>
            Slots.IsEmpty(canvas, row, column) && Slots.BreakableInRow(canvas, row) >= FewestInRow);
        Put(canvas, Slots.Take(slots, wanted, rng), EnumBlockType.BlockTriggerForRow);
    }

    public static void PlaceColumn(Canvas canvas, Rng rng, bool prominent)
    {
        int wanted = prominent ? 2 : 1;
        var slots = Slots.Find(canvas, canvas.RowOfBoard(0), canvas.Rows - 2, (row, column) =>
            Slots.IsEmpty(canvas, row, column) && BreakableOnBoardColumn(canvas, column) >= FewestInColumn);
        Put(canvas, Slots.Take(slots, wanted, rng), EnumBlockType.BlockTriggerForColumn);
    }

    private static void Put(Canvas canvas, List<(int Row, int Column)> slots, EnumBlockType kind)
    {
        foreach (var (row, column) in slots)
        {
            canvas.SetMirrored(row, column, kind, 0);
        }
    }

    /// <summary>
    /// Rows still to enter are left out, so only blocks on the starting board count towards the
    /// minimum.
    /// </summary>
    private static int BreakableOnBoardColumn(Canvas canvas, int column)
    {
        int n = 0;
        for (int row = canvas.RowOfBoard(0); row < canvas.Rows; row++)
        {
            if (canvas.Kind(row, column).IsBreakable())
            {
                n++;
            }
        }

        return n;
    }
}
