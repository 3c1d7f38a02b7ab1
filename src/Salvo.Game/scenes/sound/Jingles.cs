using System.Collections.Immutable;

namespace Salvo.Game.Scenes.Sound;

/// <summary>The result jingles: a bright rising arpeggio for a win, a gentle falling phrase for a loss.</summary>
public static class Jingles
{
    private static readonly ImmutableArray<Partial> Pluck = [
        new Partial(1, 1f, 0.35),
        new Partial(2, 0.35f, 0.14),
        new Partial(3, 0.12f, 0.07),
    ];

    private static readonly ImmutableArray<Partial> Mellow = [
        new Partial(1, 1f, 0.3),
        new Partial(2, 0.15f, 0.1),
    ];

    /// <summary>C5 E5 G5 C6, then the C major chord rings out: about 1.3 s.</summary>
    public static SampleCanvas Win()
    {
        var canvas = new SampleCanvas(1.3);
        int[] notes = [72, 76, 79, 84];
        for (int k = 0; k < notes.Length; k++)
            Instruments.Strike(canvas, k * 0.12, Pitch.Hz(notes[k]), 0.7f, 1.3 - k * 0.12, 0.003, Pluck.AsSpan());
        foreach (int note in new[] { 64, 67, 72 })
            Instruments.Pad(canvas, 0.36, 0.3, Pitch.Hz(note), 0.22f, 0.05, 0.6);
        canvas.FadeOut(0.15);
        canvas.Normalise(0.55f);
        return canvas;
    }

    /// <summary>G4 E♭4 D4, settling on C4 over a low C: about 1.1 s.</summary>
    public static SampleCanvas Lose()
    {
        var canvas = new SampleCanvas(1.1);
        int[] notes = [67, 63, 62, 60];
        for (int k = 0; k < notes.Length; k++)
        {
            double start = k * 0.2;
            Instruments.Strike(canvas, start, Pitch.Hz(notes[k]), 0.8f, k == 3 ? 0.5 : 0.32, 0.008, Mellow.AsSpan());
        }
        Instruments.Pad(canvas, 0.6, 0.15, Pitch.Hz(48), 0.3f, 0.08, 0.35);
        canvas.FadeOut(0.15);
        canvas.Normalise(0.45f);
        return canvas;
    }
}
