using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design.Features;

/// <summary>
/// Turns a row's squares into moving mechanical blocks, alternating open and closed
/// so half the row can be hit on any turn.
/// </summary>
public static class MechanicalRows
{
    private const int FewestSquares = 4;

    /// <summary>
    /// A row this close to the loss row may be shut on the very turn it has to go, so mechanical
    /// rows start higher up.
    /// </summary>
    private const int FewestTurnsToLoss = 7;

    public static void Place(Canvas canvas, Rng rng, bool prominent)
    {
        var rows = Enumerable.Range(0, canvas.Rows)
            .Where(row => canvas.Deadline(row) >= FewestTurnsToLoss && CountSquares(canvas, row) >= FewestSquares)
            // The level that teaches them shows its row from the first turn.
            .Where(row => !prominent || canvas.IsOnBoard(row))
            .ToList();
        int wanted = prominent ? 1 : 1 + canvas.NextRows / 10;
        for (int i = 0; i < wanted && rows.Count > 0; i++)
        {
            int index = rng.Next(rows.Count);
            int row = rows[index];
            rows.RemoveAt(index);
            for (int column = 0; column <= Canvas.Center; column++)
            {
                if (Slots.IsSquare(canvas, row, column))
                {
                    var kind = (Canvas.Center - column) % 2 == 0 ? EnumBlockType.BlockMechanicalOpen : EnumBlockType.BlockMechanicalClose;
                    canvas.SetMirrored(row, column, kind, canvas.Weight(row, column));
                }
            }
        }
    }

    private static int CountSquares(Canvas canvas, int row)
    {
        int n = 0;
        for (int column = 0; column < Canvas.Columns; column++)
        {
            if (Slots.IsSquare(canvas, row, column))
            {
                n++;
            }
        }

        return n;
    }
}
