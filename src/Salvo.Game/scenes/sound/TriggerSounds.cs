namespace Salvo.Game.Scenes.Sound;

/// <summary>The sounds of the blocks balls pass through: heard once per passing ball at most, so short and light.</summary>
public static class TriggerSounds
{
    /// <summary>A 200 ms laser zap: a bright tone sweeping down fast over a thin fizz, with a ringing upper partial.</summary>
    public static SampleCanvas Laser()
    {
        var canvas = new SampleCanvas(0.2);
        Instruments.Glide(canvas, 0, 0.2, 2600, 380, 0.05, 1f, 0.001, 0.07);
        Instruments.Glide(canvas, 0, 0.12, 5200, 900, 0.035, 0.3f, 0.001, 0.03);
        Instruments.Burst(canvas, 0, 0.08, 0.2f, 0.001, 0.025, 2500, 9000, 4000, seed: 141);
        canvas.Normalise(0.4f);
        return canvas;
    }

    /// <summary>A 160 ms springy twang: a tone bending upwards, as the ball is flung off in a new direction.</summary>
    public static SampleCanvas Diffuse()
    {
        var canvas = new SampleCanvas(0.16);
        Instruments.Glide(canvas, 0, 0.16, 420, 1300, 0.04, 1f, 0.002, 0.06);
        Instruments.Strike(canvas, 0.01, 1560, 0.35f, 0.15, 0.001, [
            new Partial(1, 1f, 0.05),
            new Partial(2.01, 0.3f, 0.025),
        ]);
        canvas.Normalise(0.38f);
        return canvas;
    }
}
