using System.Collections.Immutable;

namespace Salvo.Game.Scenes.Sound;

/// <summary>
/// The background music: 24 s in D major at 80 beats a minute, eight bars of soft pads, a low
/// bass and a gentle eighth-note arpeggio with an echo. Made on a looped canvas, so the release
/// of the last chord and the echoes overlap the first bar exactly as they would on repeat.
/// </summary>
public static class MusicLoop
{
    /// <summary>Half the effects' rate: the loop's highest partials sit far below 11 kHz, and it synthesises in half the time.</summary>
    public const int SampleRate = SampleCanvas.DefaultRate / 2;

    private const double Bar = 3.0;
    private const double Eighth = Bar / 8;
    private const double PadRelease = 1.6;
    private const double PluckLength = 1.1;

    private sealed record Chord(int Bass, ImmutableArray<int> Pad, ImmutableArray<int> Arpeggio);

    private static readonly ImmutableArray<Chord> Progression =
    [
        new(38, [54, 57, 61, 64], [66, 69, 73, 76]), // Dmaj9
        new(35, [54, 57, 61, 62], [66, 69, 71, 74]), // Bm9
        new(43, [54, 57, 59, 62], [67, 71, 74, 78]), // Gmaj9
        new(45, [52, 57, 59, 64], [69, 71, 76, 81]), // Asus2
        new(38, [54, 57, 61, 66], [69, 73, 76, 78]), // Dmaj7
        new(42, [52, 57, 61, 64], [66, 69, 73, 76]), // F#m7
        new(43, [54, 59, 62, 67], [71, 74, 78, 79]), // Gmaj7
        new(45, [52, 55, 59, 62], [67, 71, 74, 76]), // Em9 over A, leading home
    ];

    private static readonly ImmutableArray<int> Pattern = [0, 1, 2, 3, 2, 1, 2, 3];

    private static readonly ImmutableArray<Partial> Pluck = [
        new Partial(1, 1f, 0.45),
        new Partial(2, 0.22f, 0.16),
        new Partial(3, 0.05f, 0.07),
    ];

    private static readonly ImmutableArray<Partial> Bass = [
        new Partial(1, 1f, 1.6),
        new Partial(2, 0.3f, 0.5),
    ];

    public static SampleCanvas Calm()
    {
        double length = Bar * Progression.Length;
        var music = new SampleCanvas(length, looped: true, SampleRate);
        var arpeggio = new SampleCanvas(length, looped: true, SampleRate);
        var pads = new NoteCache(note => Voice(Bar + PadRelease, v => Instruments.Pad(v, 0, Bar, Pitch.Hz(note), 1f, 1.2, PadRelease)));
        var basses = new NoteCache(note => Voice(Bar, v => Instruments.Strike(v, 0, Pitch.Hz(note), 1f, Bar, 0.02, Bass.AsSpan())));
        var plucks = new NoteCache(note => Voice(PluckLength, v => Instruments.Strike(v, 0, Pitch.Hz(note), 1f, PluckLength, 0.004, Pluck.AsSpan())));
        for (int bar = 0; bar < Progression.Length; bar++)
        {
            var chord = Progression[bar];
            double start = bar * Bar;
            foreach (int note in chord.Pad) music.MixAt(pads[note], start, 0.09f);
            music.MixAt(basses[chord.Bass], start, 0.55f);
            for (int step = 0; step < Pattern.Length; step++)
            {
                // A rest at the end of every other bar lets the line breathe.
                if (bar % 2 == 1 && step == Pattern.Length - 1) continue;
                float accent = step % 4 == 0 ? 0.32f : 0.22f;
                arpeggio.MixAt(plucks[chord.Arpeggio[Pattern[step]]], start + step * Eighth, accent);
            }
        }
        arpeggio.Echo(Eighth * 1.5, 0.32f);
        music.MixAt(arpeggio, 0, 1f);
        music.Normalise(0.3f);
        return music;
    }

    private static SampleCanvas Voice(double seconds, Action<SampleCanvas> play)
    {
        var voice = new SampleCanvas(seconds, sampleRate: SampleRate);
        play(voice);
        return voice;
    }
}
