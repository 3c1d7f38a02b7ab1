/*
 * Places small random blobs or single random cells, relying on Mask to mirror them.
 */
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Patterns;

/// <summary>Loose groups of blocks, still mirrored so the board reads as designed.</summary>
public static class ScatterShapes
{
    public static Mask Clusters(int rows, Rng rng)
    {
        var mask = new Mask(rows);
        int blobs = rng.Range(2, 4);
        for (int i = 0; i < blobs; i++)
        {
            int top = rng.Next(rows);
            // Stopping one short of the centre lets a two-wide blob touch the centre column but
            // not cross it.
            int left = rng.Range(0, Canvas.Center - 1);
            int height = rng.Range(1, 2);
            int width = rng.Range(1, 2);
            for (int row = top; row < top + height; row++)
            {
                for (int column = left; column < left + width; column++)
                {
                    // A blob starting on the last row may run past the band; Set ignores those
                    // cells.
                    mask.Set(row, column);
                }
            }
        }

        return mask;
    }

    public static Mask Scatter(int rows, Rng rng)
    {
        double fill = 0.3 + rng.NextDouble() * 0.15;
        // Draws one number per left-half cell, so the result depends on FromLeftHalf's visiting
        // order.
        return Mask.FromLeftHalf(rows, (_, _) => rng.Chance(fill));
    }
}
