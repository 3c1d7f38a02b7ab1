/*
 * Lets Assert.Equal accept vectors whose X and Y each differ by no more than a rounding tolerance.
 */
using System.Numerics;

namespace Salvo.Platform.Tests.UI;

/// <summary>Compares vectors to a number of decimals.</summary>
public sealed class Vector2Comparer(int decimals) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// Half a unit of the last decimal: 1 decimal gives 0.05.
    /// </summary>
    private readonly float tolerance = 0.5f * MathF.Pow(10f, -decimals);

    public bool Equals(Vector2 a, Vector2 b) => Math.Abs(a.X - b.X) <= tolerance && Math.Abs(a.Y - b.Y) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash, and nearness gives no usable key, so all
    /// share one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
