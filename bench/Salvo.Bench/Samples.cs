namespace Salvo.Bench;

/// <summary>Summaries of a bench's timed samples.</summary>
public static class Samples
{
    /// <summary>The middle sample (the upper one of an even count); 0 for none.</summary>
    public static double Median(IReadOnlyCollection<double> samples)
    {
        var sorted = samples.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }
}
