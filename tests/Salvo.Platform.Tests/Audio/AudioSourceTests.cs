/*
 * Follows audio sources frame by frame, checking both their own state and the calls that reach the
 * output device. Play sets IsPlaying at once, but the device hears of it only when world.Step runs
 * a frame, so world.Output.Calls shows what was sent and in which order. The last test runs
 * without a device to show that the state does not depend on one.
 */
namespace Salvo.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly AudioWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_one_shot_plays_for_its_clip_then_stops_and_the_device_hears_both()
    {
        var tick = world.Source("tick", 0.11);
        tick.Play();
        Assert.True(tick.IsPlaying);

        // The start frame hands the clip to the device; six more frames cover 0.1 s of it.
        world.Step(7);
        Assert.True(tick.IsPlaying);
        Assert.InRange(tick.Time, 0.09, 0.11);

        // This frame brings playback to 7/60 s, about 0.117 s, past the clip's 0.11 s, so the
        // source stops and its time goes back to 0.
        world.Step();
        Assert.False(tick.IsPlaying);
        Assert.Equal(0, tick.Time);
        Assert.Equal(new[] { "start tick 1", "stop tick" }, world.Output.Calls);
    }

    [Fact]
    public void A_looping_source_wraps_and_keeps_playing()
    {
        var music = world.Source("music", 0.1, loop: true);
        music.Play();
        // Forty frames are about 0.65 s, several times the clip's length, yet the device gets a
        // single start: wrapping must not send another.
        world.Step(40);

        Assert.True(music.IsPlaying);
        Assert.InRange(music.Time, 0, 0.1);
        Assert.Equal(new[] { "start music 1" }, world.Output.Calls);
    }

    [Fact]
    public void Playing_again_restarts_from_the_start_on_the_one_voice()
    {
        var pop = world.Source("pop", 0.5);
        pop.Play();
        world.Step(10);
        pop.Play();

        // The time is back at 0 before any frame runs. The device then gets a second start with no
        // stop between, and still only one voice sounds.
        Assert.Equal(0, pop.Time);
        world.Step();
        Assert.Equal(new[] { "start pop 1", "start pop 1" }, world.Output.Calls);
        Assert.Single(world.Output.Sounding);
    }

    [Fact]
    public void Plays_within_one_frame_reach_the_device_once_and_a_play_then_stop_not_at_all()
    {
        var hit = world.Source("hit", 0.5);
        var cancelled = world.Source("cancelled", 0.5);
        hit.Play();
        hit.Play();
        cancelled.Play();
        cancelled.Stop();
        // Requests wait for the frame: the two plays merge into one start, and the play undone by
        // a stop leaves nothing to send.
        world.Step();

        Assert.Equal(new[] { "start hit 1" }, world.Output.Calls);
    }

    [Fact]
    public void Runs_on_real_time_while_the_game_clock_is_stopped()
    {
        var jingle = world.Source("jingle", 0.2);
        // A scale of 0 freezes the game clock, but twenty frames are still about 0.32 s of real
        // time, longer than the 0.2 s clip.
        world.Engine.Time.TimeScale = 0f;
        jingle.Play();
        world.Step(20);

        Assert.False(jingle.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deactivating_or_destroying_the_object_silences_the_source(bool destroy)
    {
        var loop = world.Source("loop", 1, loop: true);
        loop.Play();
        world.Step();

        if (destroy) world.Engine.Destroy(loop.GameObject);
        else loop.GameObject.SetActive(false);
        world.Step();

        Assert.False(loop.IsPlaying);
        // Destroying the object releases the voice, while deactivating it only stops the voice.
        // Either must be the last call the device gets.
        Assert.Equal(destroy ? "release loop" : "stop loop", world.Output.Calls[^1]);
        Assert.Empty(world.Output.Sounding);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_with_an_empty_one_or_on_an_inactive_object()
    {
        var none = world.Source("none", 0.5);
        none.Clip = null;
        var empty = world.Source("empty", 0);
        var hidden = world.Source("hidden", 0.5);
        hidden.GameObject.SetActive(false);

        // Play does nothing in the three cases: it does not throw or set IsPlaying, and the frame
        // after it sends no call.
        none.Play();
        empty.Play();
        hidden.Play();
        world.Step();

        Assert.False(none.IsPlaying);
        Assert.False(empty.IsPlaying);
        Assert.False(hidden.IsPlaying);
        Assert.Empty(world.Output.Calls);
    }

    [Fact]
    public void Without_a_device_the_same_frames_keep_the_same_state()
    {
        // The shot ends within the twelve frames and the loop does not, so each step's pair of
        // letters shows both kinds of source.
        static string Run()
        {
            using var silent = new AudioWorld(withOutput: false);
            var shot = silent.Source("shot", 0.11);
            var loop = silent.Source("loop", 0.05, loop: true);
            var states = new System.Text.StringBuilder();
            shot.Play();
            loop.Play();
            for (int frame = 0; frame < 12; frame++)
            {
                silent.Step();
                states.Append(shot.IsPlaying ? 'P' : '-').Append(loop.IsPlaying ? 'L' : '-').Append(' ');
            }
            return states.ToString();
        }

        string first = Run();
        // The 0.11 s shot plays through seven steps and ends on the eighth, the same frame as with
        // a device. The 0.05 s loop wraps and stays on.
        Assert.Equal("PL PL PL PL PL PL PL -L -L -L -L -L ", first);
        // A second run in a fresh world must give the same text, so the state may not hang on how
        // fast the machine runs.
        Assert.Equal(first, Run());
    }
}
