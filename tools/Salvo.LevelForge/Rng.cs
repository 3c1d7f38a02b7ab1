namespace Salvo.LevelForge;

/// <summary>
/// SplitMix64. The level data must come out byte-identical for a seed on every runtime,
/// so the generator owns its random algorithm instead of relying on System.Random.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    /// <summary>
    /// An independent stream per level, so changing one level's design never reshuffles the others;
    /// a later <paramref name="draw"/> of the same level is another independent stream (draw 0 is the first).
    /// </summary>
    public static Rng ForLevel(ulong seed, int level, int draw = 0) =>
        new(Mix(seed ^ ((ulong)level * 0xD1B54A32D192ED03UL) ^ ((ulong)draw * 0x8CB92BA72F3D8DD7UL)));

    public ulong NextUInt64()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>Uniform in [0, maxExclusive).</summary>
    public int Next(int maxExclusive)
    {
        if (maxExclusive <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive));
        }

        return (int)(((NextUInt64() >> 32) * (ulong)maxExclusive) >> 32);
    }

    /// <summary>Uniform in [minInclusive, maxInclusive].</summary>
    public int Range(int minInclusive, int maxInclusive) => minInclusive + Next(maxInclusive - minInclusive + 1);

    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    public bool Chance(double probability) => NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
