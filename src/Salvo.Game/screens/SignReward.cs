using System.Collections.Immutable;

namespace Salvo.Game.Screens;

/// <summary>What one claim of a day of the sign-in cycle grants: shells, and power-ups by kind (index 0 is power-up 1).</summary>
public sealed record SignReward(int Shells, ImmutableArray<int> PowerUps)
{
    /// <summary>The seven days of the cycle in order; a doubled claim grants its day twice.</summary>
    public static ImmutableArray<SignReward> Schedule { get; } =
    [
        Items(2, 0, 0, 0, 0),
        Currency(100),
        Items(0, 2, 0, 0, 0),
        Items(0, 0, 0, 2, 0),
        Currency(150),
        Items(1, 0, 1, 1, 0),
        Items(1, 1, 1, 1, 1),
    ];

    /// <summary>The amount one claim shows: the shells, or how many of each power-up it holds.</summary>
    public int Amount => Shells > 0 ? Shells : PowerUps.Max();

    /// <summary>Power-ups of more than one kind, <see cref="Amount"/> of each.</summary>
    public bool Assorted => Shells == 0 && PowerUps.Count(n => n > 0) > 1;

    // Counts of the power-ups from number 1 on; those not listed get none.
    private static SignReward Items(params int[] powerUps)
    {
        var counts = new int[Play.PowerUps.Count];
        powerUps.CopyTo(counts, 0);
        return new(0, [.. counts]);
    }

    private static SignReward Currency(int shells) => new(shells, [.. new int[Play.PowerUps.Count]]);
}
