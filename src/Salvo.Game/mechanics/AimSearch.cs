namespace Salvo.Game.Mechanics;

/// <summary>
/// Finds a good aim among volleys that are costly to try: a coarse sweep of the whole range, then
/// the best few coarse aims refined by halving steps, each moving towards whichever neighbour
/// does better. A win ends the search at once. Aims are tried in a fixed order and each at most
/// once, so the same outcomes always give the same aim.
/// </summary>
public sealed class AimSearch
{
    public const float MinDegrees = 8f;
    public const float MaxDegrees = 172f;
    public const float CoarseStep = 12f;
    public const float FinestStep = 1f;
    /// <summary>How many of the best coarse aims are refined.</summary>
    public const int Refined = 2;

    private readonly Func<float, TurnOutcome> tryAim;
    private readonly Dictionary<float, double> tried = new();
    private float best = 90f;
    private double bestValue = double.MinValue;
    private bool won;

    public AimSearch(Func<float, TurnOutcome> tryAim) => this.tryAim = tryAim;

    /// <summary>The aims tried so far.</summary>
    public int Tried => tried.Count;

    /// <summary>The best aim found; 90° when no aim could be fired.</summary>
    public float Run()
    {
        var coarse = new List<float>();
        for (float degrees = MinDegrees; degrees <= MaxDegrees && !won; degrees += CoarseStep)
        {
            coarse.Add(degrees);
            Value(degrees);
        }
        if (!won && coarse[^1] < MaxDegrees) Value(MaxDegrees);
        var seeds = tried.Where(t => t.Value > double.MinValue).OrderByDescending(t => t.Value).ThenBy(t => t.Key)
            .Take(Refined).Select(t => t.Key).ToList();
        foreach (float seed in seeds)
        {
            if (won) break;
            Refine(seed);
        }
        return best;
    }

    private void Refine(float from)
    {
        float at = from;
        double atValue = tried[at];
        for (float step = CoarseStep / 2f; step >= FinestStep && !won; step /= 2f)
            foreach (float next in (ReadOnlySpan<float>)[at - step, at + step])
            {
                double value = Value(next);
                if (value <= atValue) continue;
                at = next;
                atValue = value;
                break;
            }
    }

    private double Value(float degrees)
    {
        if (won || degrees < MinDegrees || degrees > MaxDegrees) return double.MinValue;
        if (tried.TryGetValue(degrees, out double known)) return known;
        var outcome = tryAim(degrees);
        double value = outcome.Value;
        tried[degrees] = value;
        if (value > bestValue)
        {
            bestValue = value;
            best = degrees;
        }
        won |= outcome.Won;
        return value;
    }
}
