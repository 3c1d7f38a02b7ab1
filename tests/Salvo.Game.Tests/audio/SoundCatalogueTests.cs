/*
 * Loads the catalogue's clips and checks their samples directly, without an audio device. Level,
 * length and silent ends are checked per path, while the looping music gets its own test of the
 * join. The rest pins down repeatable synthesis and the null result for unknown paths.
 */
using Salvo.Game.Scenes.Sound;

namespace Salvo.Game.Tests.Audio;

public sealed class SoundCatalogueTests
{
    [Fact]
    public void Every_clip_is_audible_finite_and_unclipped()
    {
        foreach (string path in SoundCatalogue.Paths)
        {
            var clip = SoundCatalogue.Load(path)!;
            float peak = 0f;
            foreach (float s in clip.Samples)
            {
                // Checked before the peak, so that a NaN or infinity is reported as the sample it
                // is and not as an odd peak.
                Assert.True(float.IsFinite(s), $"{path} has a sample of {s}");
                peak = Math.Max(peak, Math.Abs(s));
            }
            // The upper limit of 1 is full scale; the lower one catches a clip that is silent or
            // nearly so.
            Assert.True(peak is >= 0.1f and <= 1f, $"{path} peaks at {peak}");
        }
    }

    [Theory]
    [InlineData(SoundCatalogue.BlockHit, 0.03, 0.06)]
    [InlineData(SoundCatalogue.BlockBreak, 0.12, 0.2)]
    [InlineData(SoundCatalogue.Laser, 0.15, 0.3)]
    [InlineData(SoundCatalogue.Diffuse, 0.1, 0.25)]
    [InlineData("Sound/01", 0.02, 0.1)]
    [InlineData("Sound/02", 0.15, 0.3)]
    [InlineData("Sound/03", 0.3, 0.8)]
    [InlineData("Sound/04", 0.3, 0.5)]
    [InlineData(SoundCatalogue.Warning, 0.3, 0.7)]
    [InlineData(SoundCatalogue.Win, 1.0, 1.5)]
    [InlineData(SoundCatalogue.Lose, 0.8, 1.3)]
    [InlineData("Sound/" + SoundCatalogue.SceneMusic, 16, 32)]
    public void Each_clip_is_as_long_as_its_use_allows(string path, double shortest, double longest)
    {
        Assert.InRange(SoundCatalogue.Load(path)!.Duration, shortest, longest);
    }

    [Fact]
    public void One_shots_begin_and_end_on_silence_so_they_never_click()
    {
        // The music is left out because it loops and need not touch zero; its join is tested
        // separately.
        foreach (string path in SoundCatalogue.Paths.Where(p => p != "Sound/" + SoundCatalogue.SceneMusic))
        {
            var samples = SoundCatalogue.Load(path)!.Samples;
            Assert.True(Math.Abs(samples[0]) < 0.01f, $"{path} starts at {samples[0]}");
            Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{path} ends at {samples[^1]}");
        }
    }

    [Fact]
    public void The_music_joins_its_end_to_its_start_like_any_other_step()
    {
        var samples = SoundCatalogue.Load("Sound/" + SoundCatalogue.SceneMusic)!.Samples;

        double sumOfSquares = 0;
        for (int k = 1; k < samples.Length; k++)
        {
            double step = samples[k] - samples[k - 1];
            sumOfSquares += step * step;
        }
        // Root mean square of the steps between neighbours. Steps of 0.01, 0.01 and -0.02 give
        // about 0.014, so the seam could be at most 0.057.
        double typicalStep = Math.Sqrt(sumOfSquares / (samples.Length - 1));
        // In a loop the last sample is followed by the first, so this is the step heard at the
        // join.
        double seam = Math.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= 4 * typicalStep, $"seam {seam:0.00000} against a typical step of {typicalStep:0.00000}");
    }

    [Fact]
    public void Synthesis_is_the_same_every_time()
    {
        // Two separate calls must agree sample for sample, which unseeded noise would not.
        Assert.Equal(EffectSounds.Blast().Samples.ToArray(), EffectSounds.Blast().Samples.ToArray());
    }

    [Fact]
    public void An_unknown_path_has_no_clip()
    {
        Assert.Null(SoundCatalogue.Load("Sound/nope"));
        // "04" exists under "Sound/", so this shows that the folder is part of the key.
        Assert.Null(SoundCatalogue.Load("music/04"));
    }
}
