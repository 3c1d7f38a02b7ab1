/*
 * Fills a band with a checkerboard, separate columns or towers by giving Mask.FromLeftHalf a
 * yes-or-no rule for the left half and centre. Each method makes its random choices before that
 * call, so the rule stays fixed for the band and the same seed repeats the mask.
 */
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Patterns;

/// <summary>Regular grids and columns.</summary>
public static class GridShapes
{
    public static Mask Checker(int rows, Rng rng)
    {
        int phase = rng.Next(2);
        int reach = rng.Range(3, Canvas.Center);
        bool coarse = rows >= 4 && rng.Chance(0.3);
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            if (Canvas.Center - column > reach)
            {
                return false;
            }

            // Coarse mode halves the indices first, so rows 0-1 and columns 0-1 share one 2x2
            // square.
            return coarse ? (row / 2 + column / 2 + phase) % 2 == 0 : (row + column + phase) % 2 == 0;
        });
    }

    public static Mask Pillars(int rows, Rng rng)
    {
        int[][] layouts = [[1, 3, 5], [0, 3], [0, 2, 4], [2, 5], [1, 4]];
        int[] distances = rng.Pick(layouts);
        int gapEvery = rng.Pick<int>([0, 3, 4]);
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            int distance = Canvas.Center - column;
            if (!distances.Contains(distance))
            {
                return false;
            }

            // With gapEvery 3, distance 1 is empty at rows 1 and 4, distance 3 at rows 2 and 5.
            return gapEvery == 0 || (row + distance) % gapEvery != gapEvery - 1;
        });
    }

    /// <summary>Towers of mirrored heights standing on the band's bottom row.</summary>
    public static Mask Skyline(int rows, Rng rng)
    {
        bool spaced = rng.Chance(0.5);
        var heights = new int[Canvas.Center + 1];
        for (int column = 0; column <= Canvas.Center; column++)
        {
            // Height 0 leaves the column empty, because no row reaches the threshold.
            heights[column] = spaced && column % 2 == 1 ? 0 : rng.Range(1, rows);
        }

        return Mask.FromLeftHalf(rows, (row, column) => row >= rows - heights[column]);
    }
}
