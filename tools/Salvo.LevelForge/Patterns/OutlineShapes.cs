/*
 * Draws frames, arches, cups, rings and crosses as rules over row and distance from the centre
 * column. Each method settles its random sizes first, then Mask.FromLeftHalf tests the cells and
 * mirrors them. A half width of 3 therefore means a shape seven columns wide. Reordering the
 * random draws changes what a seed produces.
 */
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Patterns;

/// <summary>Hollow outlines: the player has to get balls inside or around them.</summary>
public static class OutlineShapes
{
    public static Mask Frame(int rows, Rng rng)
    {
        int halfWidth = rng.Range(3, Canvas.Center);
        // -1 leaves the bottom closed, 0 opens the centre column and 1 opens three columns.
        int door = rng.Range(-1, 1);
        bool core = rows >= 5 && rng.Chance(0.5);
        int middle = (rows - 1) / 2;
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            int distance = Canvas.Center - column;
            if (distance > halfWidth)
            {
                return false;
            }

            bool edgeRow = row == 0 || row == rows - 1;
            if (row == rows - 1 && distance <= door)
            {
                return false;
            }

            // A small core kept one cell clear of the frame all round.
            bool inCore = core && distance <= 1 && Math.Abs(row - middle) <= (rows - 5) / 2;
            // At 5 rows the core is row 2 alone; at 7 rows it spans rows 2 to 4.
            return edgeRow || distance == halfWidth || inCore;
        });
    }

    public static Mask Arch(int rows, Rng rng)
    {
        int halfWidth = rng.Range(3, Canvas.Center);
        int roof = rows >= 4 && rng.Chance(0.5) ? 2 : 1;
        int legs = rng.Chance(0.5) ? 2 : 1;
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            int distance = Canvas.Center - column;
            if (distance > halfWidth)
            {
                return false;
            }

            // With halfWidth 4 and two-column legs, distances 3 and 4 are filled below the roof.
            return row < roof || distance > halfWidth - legs;
        });
    }

    public static Mask Cup(int rows, Rng rng)
    {
        int halfWidth = rng.Range(3, Canvas.Center);
        bool gem = rows >= 4 && rng.Chance(0.6);
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            int distance = Canvas.Center - column;
            if (distance > halfWidth)
            {
                return false;
            }

            // The gem floats with one empty row between it and the floor; needing 4 rows keeps it
            // off the top row.
            return row == rows - 1 || distance == halfWidth || (gem && distance == 0 && row == rows - 3);
        });
    }

    public static Mask Ring(int rows, Rng rng)
    {
        // The extra half cell keeps the outermost column inside the ellipse: at radius 3, (3 /
        // 3.5)² is about 0.73, while distance 2 gives 0.33 and falls in the hole.
        double radiusX = rng.Range(3, Canvas.Center) + 0.5;
        double radiusY = rows / 2.0;
        double middle = (rows - 1) / 2.0;
        bool solid = rng.Chance(0.3);
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            double dx = (Canvas.Center - column) / radiusX;
            double dy = (row - middle) / radiusY;
            double reach = dx * dx + dy * dy;
            return reach <= 1.0 && (solid || reach >= 0.4);
        });
    }

    public static Mask Cross(int rows, Rng rng)
    {
        int middle = (rows - 1) / 2;
        if (rng.Chance(0.5))
        {
            int arm = rng.Range(2, Canvas.Center);
            return Mask.FromLeftHalf(rows, (row, column) =>
            {
                int distance = Canvas.Center - column;
                return distance == 0 || (row == middle && distance <= arm);
            });
        }

        // A saltire: two diagonals meeting in the middle.
        int widest = rng.Range(3, Canvas.Center);
        // Integer division steps the diagonal: with 5 rows and widest 5, rows 0, 1 and 2 land at
        // distances 5, 2 and 0. Math.Max avoids dividing by zero when middle is 0.
        return Mask.FromLeftHalf(rows, (row, column) =>
            Canvas.Center - column == Math.Abs(row - middle) * widest / Math.Max(1, middle));
    }
}
