using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Patterns;

/// <summary>Shapes whose width changes row by row: their slanted edges are where triangles go.</summary>
public static class TriangularShapes
{
    public static Mask Pyramid(int rows, Rng rng)
    {
        if (rows <= 3 && rng.Chance(0.5))
        {
            // Twin pyramids, one per side; taller ones would merge into a wall.
            return Mask.FromLeftHalf(rows, (row, column) => Math.Abs(column - 2) <= Math.Min(2, row));
        }

        int top = rng.Range(0, Math.Max(0, 6 - rows));
        bool hollow = rows >= 4 && rng.Chance(0.3);
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            int halfWidth = top + row;
            int distance = Canvas.Center - column;
            return hollow ? distance == halfWidth || (row == rows - 1 && distance <= halfWidth) : distance <= halfWidth;
        });
    }

    public static Mask Funnel(int rows, Rng rng)
    {
        int bottom = rng.Range(0, 1);
        return Mask.FromLeftHalf(rows, (row, column) => Canvas.Center - column <= bottom + (rows - 1 - row));
    }

    public static Mask Diamond(int rows, Rng rng)
    {
        int middle = (rows - 1) / 2;
        // One cell per row gives even, bevelled slopes; two per row a sharper, wider gem.
        int widest = Math.Min(Canvas.Center, rng.Chance(0.7) ? middle : 2 * middle);
        bool hollow = rows >= 5 && rng.Chance(0.35);
        return Mask.FromLeftHalf(rows, (row, column) =>
        {
            int fromMiddle = Math.Abs(row - middle);
            int halfWidth = (middle - fromMiddle) * widest / Math.Max(1, middle);
            int distance = Canvas.Center - column;
            if (fromMiddle > middle)
            {
                return false;
            }

            return hollow ? distance == halfWidth : distance <= halfWidth;
        });
    }

    public static Mask Hourglass(int rows, Rng rng)
    {
        int middle = (rows - 1) / 2;
        int waist = rng.Range(0, 1);
        return Mask.FromLeftHalf(rows, (row, column) =>
            Canvas.Center - column <= waist + Math.Abs(row - middle) * 2);
    }
}
