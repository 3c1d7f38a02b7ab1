using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design.Features;

/// <summary>
/// Fixed blocks and fixed mechanical blocks. They never move, so they stay off the top board row
/// and out of the rows still to enter, where they would jam the rows coming in.
/// </summary>
public static class FixedPieces
{
    private const int FirstRow = 3;
    private const int LastRow = 8;

    public static void PlaceFixed(Canvas canvas, Rng rng, bool prominent) =>
        Replace(canvas, rng, prominent ? 2 : rng.Range(1, 2), _ => EnumBlockType.BlockFixed);

    /// <summary>Alternates starting open and closed so some of them can always be hit.</summary>
    public static void PlaceFixedMechanical(Canvas canvas, Rng rng, bool prominent)
    {
        int phase = rng.Next(2);
        Replace(canvas, rng, prominent ? 2 : rng.Range(1, 2),
            i => (i + phase) % 2 == 0 ? EnumBlockType.BlockFixedMechanicalOpen : EnumBlockType.BlockFixedMechanicalClose);
    }

    private static void Replace(Canvas canvas, Rng rng, int count, Func<int, EnumBlockType> kindOf)
    {
        var slots = Slots.Find(canvas, canvas.RowOfBoard(FirstRow), canvas.RowOfBoard(LastRow),
            (row, column) => Slots.IsSquare(canvas, row, column));
        var taken = Slots.Take(slots, count, rng);
        for (int i = 0; i < taken.Count; i++)
        {
            var (row, column) = taken[i];
            canvas.SetMirrored(row, column, kindOf(i), canvas.Weight(row, column));
        }
    }
}
