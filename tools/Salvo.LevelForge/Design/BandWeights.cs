using Salvo.LevelForge.Board;
using Salvo.LevelForge.Patterns;

namespace Salvo.LevelForge.Design;

/// <summary>
/// How a band spreads its strength over its cells: the relative numbers that
/// <see cref="NumberSolver"/> later scales to the level's difficulty.
/// </summary>
public sealed class BandWeights
{
    private readonly Func<int, int, double> _weight;

    private BandWeights(Func<int, int, double> weight) => _weight = weight;

    public double At(int row, int column) => _weight(row, column);

    public static BandWeights Pick(Rng rng, Mask mask)
    {
        double strength = 0.85 + rng.NextDouble() * 0.35;
        int lastRow = Math.Max(1, mask.Rows - 1);
        return rng.Next(5) switch
        {
            0 => new((_, _) => strength),
            1 => new((row, column) => strength * (mask.IsInterior(row, column) ? 1.5 : 0.9)),
            2 => new((row, _) => strength * (1.3 - 0.5 * row / lastRow)),
            3 => new((row, _) => strength * (row % 2 == 0 ? 1.25 : 0.8)),
            _ => new((_, column) => strength * (1.4 - 0.1 * (Canvas.Center - column))),
        };
    }
}
