namespace Salvo.Game.Scenes.Sound;

/// <summary>The two block sounds: heard hundreds of times a turn, so both are short, soft and round.</summary>
public static class BlockSounds
{
    /// <summary>A 45 ms woody tick: a low bar tone with a quicker, inharmonic overtone and a breath of noise.</summary>
    public static SampleCanvas Hit()
    {
        var canvas = new SampleCanvas(0.045);
        Instruments.Strike(canvas, 0, 1180, 1f, 0.045, 0.0008, [
            new Partial(1, 1f, 0.009),
            new Partial(2.76, 0.35f, 0.004),
            new Partial(5.4, 0.08f, 0.002),
        ]);
        Instruments.Burst(canvas, 0, 0.006, 0.18f, 0.001, 0.0015, 900, 4500, 2500, seed: 11);
        canvas.Normalise(0.32f);
        return canvas;
    }

    /// <summary>A 170 ms bright pop: a falling bubble tone over a glassy shimmer and a short hiss.</summary>
    public static SampleCanvas Break()
    {
        var canvas = new SampleCanvas(0.17);
        Instruments.Glide(canvas, 0, 0.17, 1250, 560, 0.035, 1f, 0.001, 0.045);
        Instruments.Strike(canvas, 0.004, 1870, 0.32f, 0.16, 0.001, [
            new Partial(1, 1f, 0.04),
            new Partial(1.5, 0.5f, 0.03),
            new Partial(2.01, 0.3f, 0.02),
        ]);
        Instruments.Burst(canvas, 0, 0.05, 0.25f, 0.002, 0.012, 1600, 6000, 3000, seed: 23);
        canvas.Normalise(0.5f);
        return canvas;
    }
}
