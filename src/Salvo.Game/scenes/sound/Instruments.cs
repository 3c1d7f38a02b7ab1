using System.Runtime.CompilerServices;

namespace Salvo.Game.Scenes.Sound;

/// <summary>
/// The voices every sound is made of. Each adds into a canvas from a start time in seconds, opens
/// with a short smooth attack and closes on zero, so no note clicks on or off. Partials that would
/// reach half the sample rate are left out, so nothing aliases. The loops are compiled optimised
/// from their first call: they run once, at start-up, where unoptimised code would cost the most.
/// </summary>
public static class Instruments
{
    /// <summary>A struck or plucked tone: partials decaying exponentially, each at its own rate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Strike(SampleCanvas canvas, double start, double hz, float level, double length, double attack, ReadOnlySpan<Partial> partials)
    {
        int first = canvas.IndexOf(start);
        int count = canvas.IndexOf(length);
        int attackSamples = Math.Max(1, canvas.IndexOf(attack));
        int tail = Math.Max(1, Math.Min(count / 4, canvas.IndexOf(0.012)));
        Span<SineOscillator> oscillators = stackalloc SineOscillator[partials.Length];
        Span<double> envelopes = stackalloc double[partials.Length];
        Span<double> falls = stackalloc double[partials.Length];
        int used = 0;
        foreach (var partial in partials)
        {
            double partialHz = hz * partial.Ratio;
            if (partialHz >= canvas.SampleRate * 0.45) continue;
            oscillators[used] = new SineOscillator(partialHz, canvas.SampleRate);
            envelopes[used] = level * partial.Level;
            falls[used] = Math.Exp(-1.0 / (partial.Decay * canvas.SampleRate));
            used++;
        }
        for (int n = 0; n < count; n++)
        {
            double sum = 0;
            for (int p = 0; p < used; p++)
            {
                sum += oscillators[p].Next() * envelopes[p];
                envelopes[p] *= falls[p];
            }
            canvas.Add(first + n, (float)sum * Edge(n, count, attackSamples, tail));
        }
    }

    /// <summary>A sine gliding exponentially from <paramref name="fromHz"/> towards <paramref name="toHz"/> while it decays: pops and thumps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glide(SampleCanvas canvas, double start, double length, double fromHz, double toHz, double glideTime, float level, double attack, double decay)
    {
        int first = canvas.IndexOf(start);
        int count = canvas.IndexOf(length);
        int attackSamples = Math.Max(1, canvas.IndexOf(attack));
        int tail = Math.Max(1, Math.Min(count / 4, canvas.IndexOf(0.015)));
        double rate = canvas.SampleRate, phase = 0, envelope = level;
        double fall = Math.Exp(-1.0 / (decay * rate));
        double glide = Math.Exp(-1.0 / (glideTime * rate));
        double offset = fromHz - toHz;
        for (int n = 0; n < count; n++)
        {
            float gate = Edge(n, count, attackSamples, tail);
            canvas.Add(first + n, (float)(Math.Sin(2 * Math.PI * phase) * envelope) * gate);
            phase += (toHz + offset) / rate;
            offset *= glide;
            envelope *= fall;
        }
    }

    /// <summary>Band-limited seeded noise whose low-pass corner falls from <paramref name="brightHz"/> to <paramref name="darkHz"/> as it decays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Burst(SampleCanvas canvas, double start, double length, float level, double attack, double decay,
        double lowCutHz, double brightHz, double darkHz, uint seed)
    {
        int first = canvas.IndexOf(start);
        int count = canvas.IndexOf(length);
        int attackSamples = Math.Max(1, canvas.IndexOf(attack));
        int tail = Math.Max(1, Math.Min(count / 4, canvas.IndexOf(0.02)));
        var noise = new Noise(seed);
        var lowCut = new OnePole(lowCutHz, canvas.SampleRate);
        var highCut = new OnePole(brightHz, canvas.SampleRate);
        var highCut2 = new OnePole(brightHz, canvas.SampleRate);
        double envelope = level;
        double fall = Math.Exp(-1.0 / (decay * canvas.SampleRate));
        double darken = Math.Pow(darkHz / brightHz, 1.0 / Math.Max(1, count));
        double corner = brightHz;
        for (int n = 0; n < count; n++)
        {
            if ((n & 31) == 0)
            {
                highCut.SetCutoff(corner);
                highCut2.SetCutoff(corner);
            }
            float sample = highCut2.LowPass(highCut.LowPass(lowCut.HighPass(noise.Next())));
            canvas.Add(first + n, sample * (float)envelope * Edge(n, count, attackSamples, tail));
            envelope *= fall;
            corner *= darken;
        }
    }

    /// <summary>A held, slightly detuned pair of sines with a soft octave: swells in, holds, and fades.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pad(SampleCanvas canvas, double start, double hold, double hz, float level, double attack, double release)
    {
        int first = canvas.IndexOf(start);
        int attackSamples = Math.Max(1, canvas.IndexOf(attack));
        int holdSamples = canvas.IndexOf(hold);
        int releaseSamples = Math.Max(1, canvas.IndexOf(release));
        int count = holdSamples + releaseSamples;
        var low = new SineOscillator(Pitch.Detune(hz, -4), canvas.SampleRate);
        var high = new SineOscillator(Pitch.Detune(hz, 4), canvas.SampleRate, 0.3);
        var octave = new SineOscillator(hz * 2, canvas.SampleRate, 0.6);
        for (int n = 0; n < count; n++)
        {
            float gate = n < attackSamples ? Smooth((float)n / attackSamples)
                : n < holdSamples ? 1f
                : Smooth(1f - (float)(n - holdSamples) / releaseSamples);
            float voice = 0.5f * (low.Next() + high.Next()) + 0.12f * octave.Next();
            canvas.Add(first + n, voice * level * gate);
        }
    }

    /// <summary>A round-edged square (a driven sine), low-passed: a soft buzzing pulse for alerts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pulse(SampleCanvas canvas, double start, double length, double hz, float level, double attack, double release, float drive, double cutoffHz)
    {
        int first = canvas.IndexOf(start);
        int count = canvas.IndexOf(length);
        int attackSamples = Math.Max(1, canvas.IndexOf(attack));
        int releaseSamples = Math.Max(1, canvas.IndexOf(release));
        var osc = new SineOscillator(hz, canvas.SampleRate);
        var smooth = new OnePole(cutoffHz, canvas.SampleRate);
        float norm = 1f / MathF.Tanh(drive);
        for (int n = 0; n < count; n++)
        {
            float shaped = MathF.Tanh(drive * osc.Next()) * norm;
            canvas.Add(first + n, smooth.LowPass(shaped) * level * Edge(n, count, attackSamples, releaseSamples));
        }
    }

    /// <summary>Rises smoothly over the attack, falls smoothly over the last <paramref name="tail"/> samples.</summary>
    private static float Edge(int n, int count, int attack, int tail)
    {
        float gate = n < attack ? Smooth((float)n / attack) : 1f;
        int left = count - n;
        return left < tail ? gate * Smooth((float)left / tail) : gate;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
