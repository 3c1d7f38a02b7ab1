using System.Collections.Immutable;

namespace Salvo.Game.Scenes.Sound;

/// <summary>The numbered effects the audio player preloads, and the danger-row warning.</summary>
public static class EffectSounds
{
    private static readonly ImmutableArray<Partial> Bell = [
        new Partial(1, 1f, 0.09),
        new Partial(2, 0.3f, 0.05),
        new Partial(3, 0.08f, 0.03),
    ];

    /// <summary>"01": a 40 ms button click, a soft high tock.</summary>
    public static SampleCanvas Click()
    {
        var canvas = new SampleCanvas(0.04);
        Instruments.Glide(canvas, 0, 0.04, 2300, 1400, 0.006, 1f, 0.0006, 0.008);
        Instruments.Burst(canvas, 0, 0.004, 0.15f, 0.0008, 0.001, 2000, 8000, 5000, seed: 5);
        canvas.Normalise(0.35f);
        return canvas;
    }

    /// <summary>"02": the pickup chime, a rising fifth (A5 then E6) over 230 ms.</summary>
    public static SampleCanvas Chime()
    {
        var canvas = new SampleCanvas(0.23);
        Instruments.Strike(canvas, 0, Pitch.Hz(81), 0.8f, 0.12, 0.002, Bell.AsSpan());
        Instruments.Strike(canvas, 0.07, Pitch.Hz(88), 1f, 0.16, 0.002, Bell.AsSpan());
        canvas.FadeOut(0.03);
        canvas.Normalise(0.45f);
        return canvas;
    }

    /// <summary>"03": the star sparkle, an E major arpeggio climbing to E7 with a shimmering tail.</summary>
    public static SampleCanvas Sparkle()
    {
        var canvas = new SampleCanvas(0.62);
        int[] notes = [88, 92, 95, 100];
        for (int k = 0; k < notes.Length; k++)
        {
            double start = k * 0.055;
            Instruments.Strike(canvas, start, Pitch.Hz(notes[k]), 0.7f + 0.1f * k, 0.62 - start, 0.002, [
                new Partial(1, 1f, 0.16),
                new Partial(1.003, 0.5f, 0.2),
                new Partial(2, 0.2f, 0.06),
            ]);
        }
        canvas.FadeOut(0.08);
        canvas.Normalise(0.4f);
        return canvas;
    }

    /// <summary>"04": the blast, a falling low thump under a darkening noise burst, 420 ms.</summary>
    public static SampleCanvas Blast()
    {
        var canvas = new SampleCanvas(0.42);
        Instruments.Glide(canvas, 0, 0.42, 150, 42, 0.06, 1f, 0.002, 0.11);
        Instruments.Burst(canvas, 0, 0.42, 0.9f, 0.001, 0.09, 60, 5500, 250, seed: 404);
        Instruments.Burst(canvas, 0.012, 0.2, 0.25f, 0.001, 0.03, 1200, 9000, 2500, seed: 405);
        var samples = canvas.Samples;
        // A little saturation thickens the thump without letting it bite.
        for (int k = 0; k < samples.Length; k++) samples[k] = MathF.Tanh(1.6f * samples[k]);
        canvas.FadeOut(0.06);
        canvas.Normalise(0.8f);
        return canvas;
    }

    /// <summary>The danger-row warning: two low, round pulses on G3.</summary>
    public static SampleCanvas Warning()
    {
        var canvas = new SampleCanvas(0.52);
        for (int k = 0; k < 2; k++)
            Instruments.Pulse(canvas, k * 0.26, 0.17, Pitch.Hz(55), 1f, 0.012, 0.07, 2.2f, 900);
        canvas.Normalise(0.45f);
        return canvas;
    }
}
