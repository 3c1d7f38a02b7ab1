/*
 * Finds and draws the cells where features go. Find lists the left-half cells that pass the
 * caller's test, Take draws from that list at random, and the caller writes the piece with its
 * mirror. The list is a snapshot: the test is not run again after a piece is placed.
 */
using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design.Features;

/// <summary>
/// Mirrored places for a feature: a slot is a left-half cell (the center column included)
/// standing for itself and its mirror.
/// </summary>
public static class Slots
{
    public static List<(int Row, int Column)> Find(Canvas canvas, int fromRow, int toRow, Func<int, int, bool> fits)
    {
        var slots = new List<(int Row, int Column)>();
        // Rows outside the canvas are skipped, and a range that ends before it starts gives an
        // empty list.
        for (int row = Math.Max(0, fromRow); row <= toRow && row < canvas.Rows; row++)
        {
            for (int column = 0; column <= Canvas.Center; column++)
            {
                if (fits(row, column))
                {
                    slots.Add((row, column));
                }
            }
        }

        return slots;
    }

    /// <summary>Takes up to <paramref name="count"/> random slots out of the list.</summary>
    public static List<(int Row, int Column)> Take(List<(int Row, int Column)> slots, int count, Rng rng)
    {
        var taken = new List<(int Row, int Column)>();
        // Removing each pick from the caller's own list keeps later calls from drawing it again,
        // so Rocks can try one slot at a time.
        while (taken.Count < count && slots.Count > 0)
        {
            int index = rng.Next(slots.Count);
            taken.Add(slots[index]);
            slots.RemoveAt(index);
        }

        return taken;
    }

    public static bool IsEmpty(Canvas canvas, int row, int column) => canvas.Kind(row, column) == EnumBlockType.None;

    public static bool IsSquare(Canvas canvas, int row, int column) => canvas.Kind(row, column) == EnumBlockType.BlockNormal;

    public static bool TouchesSolid(Canvas canvas, int row, int column) =>
        IsSolidAt(canvas, row - 1, column) || IsSolidAt(canvas, row + 1, column) ||
        IsSolidAt(canvas, row, column - 1) || IsSolidAt(canvas, row, column + 1);

    public static int BreakableInRow(Canvas canvas, int row)
    {
        int n = 0;
        // Scans the full width, so a block and its mirror count as two.
        for (int column = 0; column < Canvas.Columns; column++)
        {
            if (canvas.Kind(row, column).IsBreakable())
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// The bounds test comes first, so a neighbour beyond the edge counts as not solid.
    /// </summary>
    private static bool IsSolidAt(Canvas canvas, int row, int column) =>
        canvas.InBounds(row, column) && canvas.Kind(row, column).IsSolid();
}
