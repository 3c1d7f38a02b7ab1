/*
 * Tests CountDownTimer against the clock of a headless host, which moves only when a test calls
 * Step, so elapsed time is an exact number of frames. The timer works out its remaining time when
 * it is asked, and many of the tests therefore turn on which frame a query falls in.
 */
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;

namespace Salvo.Game.Tests.Play;

public sealed class CountDownTimerTests : IDisposable
{
    /// <summary>
    /// The time one host step is expected to add, at 60 frames a second.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly Scratch scratch = new();
    private readonly HeadlessHost host;

    public CountDownTimerTests()
    {
        host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = scratch.Path,
            WritableRoot = scratch.File("save"),
            LogToConsole = false,
            LogToFile = false,
        });
        // One step before any timer exists, so that the tests begin on a clock that has already
        // run a frame.
        host.Step();
    }

    public void Dispose()
    {
        // The host goes first because its writable folder lies inside the scratch folder.
        host.Dispose();
        scratch.Dispose();
    }

    private CountDownTimer Running(float duration, bool autocycle = false) => new(host.Engine.Time, duration, autocycle, autoStart: true);

    [Fact]
    public void A_timer_reset_in_a_frame_reports_its_full_duration_for_the_rest_of_that_frame()
    {
        var timer = Running(0.05f);
        host.Step();
        // This query fixes a value for the current frame. The reset that follows in the same frame
        // has to replace it, and later queries must not take the frame's time off again.
        timer.UpdateCurrentTime();
        timer.Reset(0.05f, false);
        Assert.Equal(0.05f, timer.UpdateCurrentTime());
        Assert.Equal(0.05f, timer.UpdateCurrentTime());
        Assert.False(timer.IsTimeUp);
    }

    [Fact]
    public void Queries_in_one_frame_advance_the_timer_once()
    {
        var timer = Running(1f);
        host.Step();
        float first = timer.UpdateCurrentTime();
        Assert.Equal(first, timer.UpdateCurrentTime());
        Assert.Equal(1f - Frame, first, 4);
    }

    [Fact]
    public void A_one_shot_timer_that_ran_out_keeps_its_last_value()
    {
        var timer = Running(0.05f);
        // Four frames are about 0.067 s against a duration of 0.05 s, so the value ends near
        // -0.017. It is not cut off at zero, and ten more frames do not lower it.
        host.Step(4);
        float overshoot = timer.UpdateCurrentTime();
        Assert.True(overshoot <= 0f);
        host.Step(10);
        Assert.Equal(overshoot, timer.UpdateCurrentTime());
        Assert.True(timer.IsTimeUp);
    }

    [Fact]
    public void A_repeating_timer_restarts_at_full_duration_on_the_first_query_after_running_out()
    {
        var timer = Running(0.05f, autocycle: true);
        host.Step(4);
        // The first query after running out still reports the end, so a caller gets to see it.
        // Only the query in a later frame starts the next round, at the full duration and without
        // carrying over the overshoot.
        Assert.True(timer.UpdateCurrentTime() <= 0f);
        host.Step();
        Assert.Equal(0.05f, timer.UpdateCurrentTime());
    }

    [Fact]
    public void A_negative_duration_is_zero_and_up_in_the_frame_it_was_reset()
    {
        // The duration is raised to 0, which makes the timer up before any frame has passed.
        var timer = Running(-3f);
        Assert.Equal(0f, timer.Duration);
        Assert.True(timer.IsTimeUp);
    }

    [Fact]
    public void Pause_and_continue_leave_out_the_paused_span()
    {
        var timer = Running(1f);
        host.Step(30);
        timer.Pause();
        // Half a second has run by now. The 120 paused frames must not count, and the single frame
        // after Continue takes off just its own length.
        float atPause = timer.UpdateCurrentTime();
        host.Step(120);
        Assert.Equal(atPause, timer.UpdateCurrentTime());
        timer.Continue();
        host.Step();
        Assert.Equal(atPause - Frame, timer.UpdateCurrentTime(), 4);
    }

    [Fact]
    public void The_remaining_time_stands_still_at_time_scale_zero()
    {
        var timer = Running(1f);
        host.Step();
        float before = timer.UpdateCurrentTime();
        // The timer follows scaled time, so frames at scale 0 add nothing to it.
        host.Engine.Time.TimeScale = 0f;
        host.Step(60);
        Assert.Equal(before, timer.UpdateCurrentTime());
    }

    [Fact]
    public void A_stopped_timer_is_never_up()
    {
        // A duration of 0 alone would count as up, as the negative case shows, but this timer was
        // not started.
        var timer = new CountDownTimer(host.Engine.Time, 0f, false, autoStart: false);
        host.Step(5);
        Assert.False(timer.IsTimeUp);
        timer.Reset(0.1f, false);
        // After End the remaining time reads 0 while IsTimeUp is false, so a caller cannot take
        // one for the other.
        timer.End();
        Assert.Equal(0f, timer.UpdateCurrentTime());
        Assert.False(timer.IsTimeUp);
    }
}
