using System.Numerics;
using System.Runtime.CompilerServices;
using Salvo.Platform.Audio;

namespace Salvo.Game.Scenes.Sound;

/// <summary>
/// A mono buffer that instruments add into. A looped canvas wraps what rings past its end back
/// onto its start, so a music loop joins itself without a seam.
/// </summary>
public sealed class SampleCanvas
{
    public const int DefaultRate = 44100;

    private readonly float[] samples;

    public SampleCanvas(double seconds, bool looped = false, int sampleRate = DefaultRate)
    {
        SampleRate = sampleRate;
        Looped = looped;
        samples = new float[(int)Math.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public bool Looped { get; }
    public int Length => samples.Length;
    public Span<float> Samples => samples;

    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds to one sample; past either end it wraps on a looped canvas and is dropped on a one-shot.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index >= (uint)samples.Length)
        {
            if (!Looped) return;
            index = ((index % samples.Length) + samples.Length) % samples.Length;
        }
        samples[index] += value;
    }

    /// <summary>Adds <paramref name="voice"/>, at the same rate, from <paramref name="start"/> seconds on, scaled by <paramref name="gain"/>.</summary>
    public void MixAt(SampleCanvas voice, double start, float gain)
    {
        if (voice.SampleRate != SampleRate) throw new ArgumentException("Canvases to mix must share a sample rate.", nameof(voice));
        int at = IndexOf(start);
        ArgumentOutOfRangeException.ThrowIfNegative(at, nameof(start));
        ReadOnlySpan<float> rest = voice.samples;
        while (!rest.IsEmpty)
        {
            if (at >= samples.Length)
            {
                if (!Looped) return;
                at %= samples.Length;
            }
            int run = Math.Min(rest.Length, samples.Length - at);
            var target = samples.AsSpan(at, run);
            Blend(target, target, rest[..run], gain);
            rest = rest[run..];
            at += run;
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample is exactly <paramref name="peak"/> (at most 1, so nothing clips).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Normalise(float peak)
    {
        float loudest = 0f;
        foreach (float s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest == 0f) return;
        float scale = Math.Min(peak, 1f) / loudest;
        for (int k = 0; k < samples.Length; k++) samples[k] *= scale;
    }

    /// <summary>
    /// Feedback echo: each sample gains <paramref name="feedback"/> times the output
    /// <paramref name="delay"/> seconds earlier (at most half the canvas). On a looped canvas the
    /// echoes of the end land on the start, settled by a second pass.
    /// </summary>
    public void Echo(double delay, float feedback)
    {
        int lag = IndexOf(delay);
        if (lag <= 0 || lag > samples.Length / 2) throw new ArgumentOutOfRangeException(nameof(delay));
        float[] dry = samples.ToArray();
        for (int pass = 0; pass < (Looped ? 2 : 1); pass++)
        {
            // Blocks no longer than the lag read only output that is already final.
            for (int k = 0; k < samples.Length;)
            {
                int from = k - lag;
                if (from < 0 && !Looped)
                {
                    k = lag;
                    continue;
                }
                if (from < 0) from += samples.Length;
                int run = Math.Min(lag, Math.Min(samples.Length - k, samples.Length - from));
                Blend(samples.AsSpan(k, run), dry.AsSpan(k, run), samples.AsSpan(from, run), feedback);
                k += run;
            }
        }
    }

    /// <summary>Bends the last <paramref name="seconds"/> smoothly to zero, so a one-shot never ends on a step.</summary>
    public void FadeOut(double seconds)
    {
        int count = Math.Min(samples.Length, IndexOf(seconds));
        for (int k = 0; k < count; k++)
        {
            float t = (float)k / count;
            samples[samples.Length - 1 - k] *= t * t * (3f - 2f * t);
        }
    }

    public AudioClip ToClip(string name) => new(name, samples, SampleRate);

    /// <summary><paramref name="into"/> = <paramref name="basis"/> + <paramref name="gain"/> × <paramref name="added"/>, a vector at a time; into may be basis.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blend(Span<float> into, ReadOnlySpan<float> basis, ReadOnlySpan<float> added, float gain)
    {
        int k = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var scale = new Vector<float>(gain);
            for (; k <= into.Length - Vector<float>.Count; k += Vector<float>.Count)
                (new Vector<float>(basis[k..]) + new Vector<float>(added[k..]) * scale).CopyTo(into[k..]);
        }
        for (; k < into.Length; k++) into[k] = basis[k] + added[k] * gain;
    }
}
