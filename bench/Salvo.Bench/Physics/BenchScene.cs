using Salvo.Platform.Device;

namespace Salvo.Bench.Physics;

/// <summary>
/// The scene both engines run: side walls at x = ±2.75, the ceiling at 3.15, a floor sensor below
/// the launch line that sends each ball up again, and 0.44 blocks on the board's cell centres in
/// rows 0–7 with every third cell of a row empty (staggered from row to row).
/// </summary>
public static class BenchScene
{
    public const double Radius = 0.064;
    public const double WallX = 2.75;
    public const double Ceiling = 3.15;
    public const double LaunchY = -3.265;
    public const double SensorTop = -3.4;
    public const double SensorBottom = -3.9;
    public const double BlockSize = 0.44;
    public const double WallThickness = 1.0;
    public const int Rows = 8;
    public const int Columns = 11;
    public const float Step = 1f / 60f;

    /// <summary>The solid boxes (centre, size): the side walls and ceiling first, then the blocks row by row.</summary>
    public static IReadOnlyList<(double X, double Y, double Width, double Height, bool IsBlock)> Solids { get; } = ListSolids();

    public static bool HasBlock(int row, int column) =>
        row >= 0 && row < Rows && column >= 0 && column < Columns && (row + column) % 3 != 2;

    public static double BlockX(int column) => -2.5 + 0.5 * column;

    public static double BlockY(int row) => 2.9 - 0.5 * row;

    /// <summary>A fresh ball on the launch line flying up at a random angle between 15° and 165°.</summary>
    public static (double X, double Y, double Vx, double Vy) Launch(GameRandom random, double speed)
    {
        double x = -2.6 + 5.2 * random.NextDouble();
        double angle = (15 + 150 * random.NextDouble()) * Math.PI / 180;
        return (x, LaunchY, Math.Cos(angle) * speed, Math.Sin(angle) * speed);
    }

    /// <summary>A centre inside a block or beyond the walls: the ball went through something.</summary>
    public static bool Tunnelled(double x, double y)
    {
        if (Math.Abs(x) > WallX || y > Ceiling) return true;
        int column = (int)Math.Round((x + 2.5) / 0.5);
        int row = (int)Math.Round((2.9 - y) / 0.5);
        if (!HasBlock(row, column)) return false;
        double half = BlockSize / 2;
        return Math.Abs(x - BlockX(column)) < half && Math.Abs(y - BlockY(row)) < half;
    }

    private static List<(double, double, double, double, bool)> ListSolids()
    {
        const double T = WallThickness;
        var solids = new List<(double, double, double, double, bool)>
        {
            (-WallX - T / 2, 0, T, 10, false),
            (WallX + T / 2, 0, T, 10, false),
            (0, Ceiling + T / 2, 2 * WallX + 2 * T, T, false),
        };
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                if (HasBlock(row, column)) solids.Add((BlockX(column), BlockY(row), BlockSize, BlockSize, true));
        return solids;
    }

    /// <summary>A centre past the whole sensor: the ball went through it without being caught.</summary>
    public static bool PastSensor(double y) => y < SensorBottom - Radius;
}
