/*
 * Draws horizontal stripes, walls with doors or a bouncing line, each as a rule over row and
 * distance from the centre column. Mask.FromLeftHalf mirrors the result, so a gap off the centre
 * appears on both sides. Random choices are made once per band, before the rule runs.
 */
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Patterns;

/// <summary>Rows and lines across the board, broken by gaps that act as lanes.</summary>
public static class LineShapes
{
    public static Mask Stripes(int rows, Rng rng)
    {
        int period = rng.Chance(0.6) ? 2 : 3;
        int gapStyle = rng.Next(5);
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            if (row % period != 0)
            {
                return false;
            }

            int distance = Canvas.Center - column;
            int stripe = row / period;
            // Style 1 opens the centre, 2 the outermost columns, 3 distances 1, 4, 7 and so on;
            // the last alternates a three-wide centre gap with two open columns at each edge.
            return gapStyle switch
            {
                0 => true,
                1 => distance > 0,
                2 => distance < Canvas.Center,
                3 => distance % 3 != 1,
                _ => stripe % 2 == 0 ? distance > 1 : distance < Canvas.Center - 1,
            };
        });
    }

    /// <summary>Solid walls with a few doors to aim through.</summary>
    public static Mask Walls(int rows, Rng rng)
    {
        int[][] doorSets = [[0], [2], [4], [1, 4], [0, 3]];
        int[] doors = rng.Pick(doorSets);
        return Mask.FromLeftHalf(rows, (_, column) => !doors.Contains(Canvas.Center - column));
    }

    public static Mask Zigzag(int rows, Rng rng)
    {
        // Covers one full wave of starting points; Math.Max keeps Next from throwing on a
        // single-row band.
        int phase = rng.Next(Math.Max(1, 2 * (rows - 1)));
        bool thick = rows >= 4 && rng.Chance(0.4);
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            int line = PingPong(Canvas.Center - column + phase, rows);
            return row == line || (thick && row == line + 1);
        });
    }

    /// <summary>0, 1, …, rows−1, rows−2, …, 1, 0, 1, … — a triangle wave over the band's rows.</summary>
    private static int PingPong(int step, int rows)
    {
        // One row would make the period 0, and the remainder below would divide by zero.
        if (rows <= 1)
        {
            return 0;
        }

        int period = 2 * (rows - 1);
        int position = step % period;
        // For 4 rows the period is 6, so position 4 folds back to row 2.
        return position < rows ? position : period - position;
    }
}
