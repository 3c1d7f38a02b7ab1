using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design;

/// <summary>
/// The game calls a level won as soon as the board holds nothing to break after a row has entered,
/// so an empty row still to come would end the level early. Every such row gets a plain block,
/// as near the middle as it is free.
/// </summary>
public static class RowsToCome
{
    public static void HoldEveryRow(Canvas canvas)
    {
        for (int row = 0; row < canvas.NextRows; row++)
        {
            if (!HoldsBreakable(canvas, row) && FreeColumnNearestCentre(canvas, row) is { } column)
            {
                canvas.SetMirrored(row, column, BlockKind.Square);
            }
        }
    }

    public static bool HoldsBreakable(Canvas canvas, int row) =>
        Enumerable.Range(0, Canvas.Columns).Any(column => canvas.Kind(row, column).IsBreakable());

    private static int? FreeColumnNearestCentre(Canvas canvas, int row)
    {
        for (int column = Canvas.Center; column >= 0; column--)
        {
            if (canvas.Kind(row, column) == BlockKind.Empty && canvas.Kind(row, Canvas.MirrorColumn(column)) == BlockKind.Empty)
            {
                return column;
            }
        }

        return null;
    }
}
