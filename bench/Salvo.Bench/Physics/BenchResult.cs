namespace Salvo.Bench.Physics;

/// <summary>What one engine did in one configuration.</summary>
public sealed record BenchResult(double MedianMicroseconds, int StepsMeasured, double DriftMean, double DriftMax, int Tunnels, int MissedEntries, int PathOverlaps);
