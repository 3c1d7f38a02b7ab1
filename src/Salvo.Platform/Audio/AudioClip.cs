namespace Salvo.Platform.Audio;

/// <summary>
/// A named, immutable piece of mono PCM audio (floats in −1..1). Clips are shared by every
/// engine in the process, so nothing may change them once made.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Length => samples.Length;
    public double Duration => (double)samples.Length / SampleRate;
    public ReadOnlySpan<float> Samples => samples;

    public override string ToString() => $"{Name} ({Duration:0.000} s)";
}
