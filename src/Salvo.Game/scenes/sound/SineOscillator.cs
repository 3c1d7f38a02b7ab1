namespace Salvo.Game.Scenes.Sound;

/// <summary>
/// A fixed-pitch sine by the two-term recurrence: one multiply per sample instead of a sine call,
/// which keeps the long music loop quick to make. Exact enough in doubles over many seconds.
/// </summary>
public struct SineOscillator
{
    private readonly double factor;
    private double current;
    private double previous;

    public SineOscillator(double hz, int sampleRate, double phaseCycles = 0)
    {
        double step = 2 * Math.PI * hz / sampleRate;
        factor = 2 * Math.Cos(step);
        double phase = 2 * Math.PI * phaseCycles;
        current = Math.Sin(phase);
        previous = Math.Sin(phase - step);
    }

    /// <summary>The current sample, then one step on.</summary>
    public float Next()
    {
        double value = current;
        double next = factor * current - previous;
        previous = current;
        current = next;
        return (float)value;
    }
}
