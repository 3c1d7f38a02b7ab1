using Salvo.SaveFuzz.Mutations;

namespace Salvo.SaveFuzz.Cases;

/// <summary>
/// One case: its damages, drawn from the run's seed and the case's number alone, so that it can be
/// run again by itself. The same draws go on to fill in each damage (which member, which byte).
/// </summary>
public sealed class FuzzCase
{
    public const string Several = "several at once";
    private const int LightWeight = 6;
    private const int HeavyWeight = 1;
    private const int SeveralWeight = 6;
    private const int MostHits = 4;

    public FuzzCase(int index, ulong seed)
    {
        Index = index;
        Seed = seed;
        Random = new Random(Mix(seed, index));
        int total = Damages.Table.Sum(Weight) + SeveralWeight;
        int draw = Random.Next(total);
        if (draw >= total - SeveralWeight)
        {
            Kind = Several;
            var files = DataFiles.All.OrderBy(_ => Random.Next()).Take(Random.Next(2, MostHits + 1));
            Hits = files.Select(file => new Hit(DrawFor(file), file)).ToList();
        }
        else
        {
            var damage = FromDraw(Damages.Table, draw);
            var fitting = DataFiles.All.Where(damage.Fits).ToList();
            Hits = [new Hit(damage, fitting[Random.Next(fitting.Count)])];
            Kind = damage.Kind;
        }
    }

    private FuzzCase(ulong seed)
    {
        Index = -1;
        Seed = seed;
        Random = new Random(0);
        Kind = "nothing";
        Hits = [];
    }

    /// <summary>A case that damages nothing: the oracle must pass it.</summary>
    public static FuzzCase Control(ulong seed) => new(seed);

    public int Index { get; }
    public ulong Seed { get; }
    public string Kind { get; }
    public IReadOnlyList<Hit> Hits { get; }
    public Random Random { get; }

    /// <summary>The game may hang or grow over one of the damages, so it runs as a watched child process.</summary>
    public bool Heavy => Hits.Any(h => h.Damage.Heavy);

    public string Rerun => $"--case {Index} --seed {Seed}";

    public override string ToString() => string.Join(" + ", Hits);

    private static int Weight(Damage damage) => damage.Heavy ? HeavyWeight : LightWeight;

    // The damage a draw below the damages' total weight falls on.
    private static Damage FromDraw(IEnumerable<Damage> damages, int draw)
    {
        foreach (var damage in damages)
        {
            if (draw < Weight(damage)) return damage;
            draw -= Weight(damage);
        }
        throw new ArgumentOutOfRangeException(nameof(draw));
    }

    private Damage DrawFor(DataFile file)
    {
        var fitting = Damages.Table.Where(d => d.Fits(file) && d.Kind != Damages.DeletedWithPrevious).ToList();
        return FromDraw(fitting, Random.Next(fitting.Sum(Weight)));
    }

    // SplitMix64 of the seed and the case number: neighbouring cases draw unrelated sequences.
    private static int Mix(ulong seed, int index)
    {
        ulong z = seed + (ulong)(index + 1) * 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)((z ^ (z >> 31)) & int.MaxValue);
    }
}
