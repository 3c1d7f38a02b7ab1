namespace Salvo.Game.Scenes.Sound;

/// <summary>A one-pole filter: a gentle 6 dB per octave low-pass, and its complement as a high-pass.</summary>
public struct OnePole
{
    private readonly int sampleRate;
    private float coefficient;
    private float state;

    public OnePole(double cutoffHz, int sampleRate)
    {
        this.sampleRate = sampleRate;
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoffHz);
    }

    /// <summary>Moves the corner frequency; cheap enough for a sweep every sample of a short effect.</summary>
    public void SetCutoff(double cutoffHz) => coefficient = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate));

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
