namespace Salvo.Game.Scenes.Sound;

/// <summary>Equal-tempered pitches by MIDI note number (A4 = 69 = 440 Hz).</summary>
public static class Pitch
{
    public static double Hz(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);

    /// <summary><paramref name="hz"/> moved by <paramref name="cents"/> hundredths of a semitone.</summary>
    public static double Detune(double hz, double cents) => hz * Math.Pow(2, cents / 1200);
}
