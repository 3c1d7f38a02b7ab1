/*
 * Checks sound output at three levels: refilling a buffer from a looping clip, converting float
 * samples to 16 bits, and playing sources through an opened device. The first two are pure
 * calculations with fixed expected values. The last depends on the machine: without a device it
 * checks the log line, with one it drives a headless engine through a short play.
 */
using Salvo.Platform.Audio;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Logging;

namespace Salvo.Desktop.Tests;

public class AudioOutputTests
{
    /// <summary>
    /// The returned cursor is (cursor + frames) mod 3 for this three-sample clip: 0 + 7 wraps twice
    /// and gives 1, while 2 + 4 ends exactly on the clip's end and gives 0, not 3.
    /// </summary>
    [Theory]
    [InlineData(0, 7, new short[] { 16384, -16384, 32767, 16384, -16384, 32767, 16384 }, 1)]
    [InlineData(2, 4, new short[] { 32767, 16384, -16384, 32767 }, 0)]
    [InlineData(1, 2, new short[] { -16384, 32767 }, 0)]
    public void A_loop_refill_wraps_at_the_clip_end_and_carries_on_where_it_stopped(int cursor, int frames, short[] expected, int next)
    {
        float[] loop = [0.5f, -0.5f, 1f];
        var into = new short[frames];

        int after = LoopingVoice.Fill(loop, cursor, into);

        Assert.Equal(expected, into);
        Assert.Equal(next, after);
    }

    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767 and not -32768. 0.25 gives 8191.75,
    /// which must round to 8192 rather than be cut to 8191.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(0.25f, 8192)]
    public void Samples_become_16_bit_and_clip_rather_than_wrap(float sample, short expected)
    {
        Assert.Equal(expected, Pcm16.From(sample));
    }

    [Fact]
    public void Without_a_device_there_is_one_log_line_and_no_output_else_sources_play_through_it()
    {
        var log = new Logger(null, toConsole: false);
        using var output = AudioOutput.Open(log);

        if (output is null)
        {
            Assert.Equal(new[] { AudioOutput.SilentMessage }, log.RecentLines);
            return;
        }
        PlayOneShotAndLoop(output);
        Assert.Empty(log.RecentLines);
    }

    /// <summary>Starts, re-levels and drops a one-shot and a loop through a real device.</summary>
    private static void PlayOneShotAndLoop(AudioOutput output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "salvo-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new EngineOptions { PackagedRoot = folder, WritableRoot = folder, LogToConsole = false, LogToFile = false });
            host.Engine.Audio.Output = output;
            var holder = new GameObject("sources");
            var shot = holder.AddComponent<AudioSource>();
            shot.Clip = new AudioClip("shot", new float[4410], 44100);
            var loop = holder.AddComponent<AudioSource>();
            loop.Clip = new AudioClip("loop", new float[22050], 22050);
            loop.Loop = true;
            shot.Play();
            loop.Play();
            host.Step(3);
            output.Pump();
            loop.Volume = 0.5f;
            host.Step();
            // The loop would not end by itself, so it is still playing when its object goes; the
            // step after lets the engine run once without it.
            host.Engine.Destroy(holder);
            host.Step();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
