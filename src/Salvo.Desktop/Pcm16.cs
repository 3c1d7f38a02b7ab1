namespace Salvo.Desktop;

/// <summary>Our float samples as the 16-bit PCM the device is handed; out-of-range values clip rather than wrap.</summary>
internal static class Pcm16
{
    public static short From(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public static short[] From(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int k = 0; k < samples.Length; k++) pcm[k] = From(samples[k]);
        return pcm;
    }
}
