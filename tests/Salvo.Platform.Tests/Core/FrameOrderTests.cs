/*
 * Pins down the order of work within a frame and how routines, delayed calls, tweens and fixed
 * steps follow the game clock. Small components append to a Journal list while TestEngine advances
 * frames of 1/60 second, and the tests compare the list with the expected sequence. StartRoutine
 * runs a routine at once up to its first yield; from there on, only steps move it forward.
 */
using System.Collections;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Tweening;

namespace Salvo.Platform.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    private sealed class Probe : Component
    {
        public List<string> Journal { get; } = new();
        protected override void Update() => Journal.Add("update");
        protected override void LateUpdate() => Journal.Add("late");
        protected override void OnDestroy() => Journal.Add("destroyed");

        public IEnumerator Routine()
        {
            while (true)
            {
                Journal.Add("routine");
                yield return null;
            }
        }
    }

    [Fact]
    public void One_frame_runs_fixed_steps_updates_routines_tweens_late_updates_then_destroys()
    {
        var go = new GameObject("probe");
        var probe = go.AddComponent<Probe>();
        test.Step();
        probe.StartRoutine(probe.Routine());
        test.Engine.FixedStep += _ => probe.Journal.Add("fixed");
        // Ten seconds long, so it is still running in the frame measured.
        test.Engine.Tweens.Value(null, 0f, 1f, 10f, _ => probe.Journal.Add("tween"));
        // Drops the update and late entries of the first step and the entry the routine made when
        // started.
        probe.Journal.Clear();
        // Queued before the frame, yet the object still takes part in all of it; the destruction
        // comes last.
        test.Engine.Destroy(go);

        test.Step();

        Assert.Equal(new[] { "fixed", "update", "routine", "tween", "late", "destroyed" }, probe.Journal);
    }

    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(0.5f, 60, 30)]
    [InlineData(0f, 60, 0)]
    public void Fixed_steps_follow_the_game_clock(float timeScale, int frames, int expectedSteps)
    {
        int steps = 0;
        test.Engine.FixedStep += _ => steps++;
        test.Engine.Time.TimeScale = timeScale;
        test.Step(frames);
        // One step fewer is allowed for rounding in the summed frame times. At scale 0 the range
        // is -1 to 0, so no step may run.
        Assert.InRange(steps, expectedSteps - 1, expectedSteps);
    }

    private sealed class Waiter : Component
    {
        public List<string> Journal { get; } = new();

        public IEnumerator WaitGame()
        {
            yield return Wait.Seconds(0.5f);
            Journal.Add("game");
        }

        public IEnumerator WaitReal()
        {
            yield return Wait.RealSeconds(0.5f);
            Journal.Add("real");
        }

        public IEnumerator Outer()
        {
            Journal.Add("outer-start");
            // Yielding another enumerator holds this routine until that one ends.
            yield return Inner();
            Journal.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Journal.Add("inner");
        }

        public void Delayed() => Journal.Add("delayed");
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_but_real_time_waits_do_not()
    {
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitGame());
        waiter.StartRoutine(waiter.WaitReal());
        test.Engine.Time.TimeScale = 0f;

        // One real second: enough for the 0.5 s real wait, while game time has not moved at all.
        test.Step(60);
        Assert.Equal(new[] { "real" }, waiter.Journal);

        test.Engine.Time.TimeScale = 1f;
        // Half a second is 30 frames; the extra one allows for rounding.
        test.Step(31);
        Assert.Equal(new[] { "real", "game" }, waiter.Journal);
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller()
    {
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.Outer());
        Assert.Equal(new[] { "outer-start" }, waiter.Journal);
        test.Step();
        // Inner's last part and the rest of Outer run in the same frame, so the end of a nested
        // routine costs no frame.
        Assert.Equal(new[] { "outer-start", "inner", "outer-end" }, waiter.Journal);
    }

    [Fact]
    public void Stopping_routines_leaves_delayed_calls_by_name_scheduled()
    {
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitGame());
        waiter.Invoke(nameof(Waiter.Delayed), 0.3f);
        waiter.StopAllRoutines();

        Assert.True(waiter.IsInvoking(nameof(Waiter.Delayed)));
        // Sixty frames pass both the 0.3 s call and the 0.5 s wait, so a surviving routine would
        // add 'game'.
        test.Step(60);
        Assert.Equal(new[] { "delayed" }, waiter.Journal);
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_delayed_calls()
    {
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.Invoke(nameof(Waiter.Delayed), 0.1f);
        test.Engine.DestroyNow(waiter.GameObject);
        test.Step(30);
        Assert.Empty(waiter.Journal);
    }

    [Fact]
    public void Tweens_reach_their_target_complete_once_and_die_with_their_object()
    {
        var mover = new GameObject("m");
        int completions = 0;
        mover.Transform.MoveTo(new Vector3(2f, 0f, 0f), 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);
        test.Step(15);
        // Fifteen frames are 0.25 s, half of the 0.5 s move, so X is half of 2.
        Assert.Equal(1f, mover.Transform.Position.X, 1);
        test.Step(30);
        // Exact equality: the last update lands on the target rather than near it, and the frames
        // beyond the end complete nothing again.
        Assert.Equal(new Vector3(2f, 0f, 0f), mover.Transform.Position);
        Assert.Equal(1, completions);

        var doomed = new GameObject("d");
        doomed.Transform.MoveTo(Vector3.One, 1f);
        test.Engine.DestroyNow(doomed);
        test.Step();
        Assert.Equal(0, test.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Scaled_tweens_pause_with_the_game_clock_and_unscaled_ones_run_on()
    {
        float scaled = 0f, unscaled = 0f;
        test.Engine.Tweens.Value(null, 0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        test.Engine.Tweens.Value(null, 0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();
        test.Engine.Time.TimeScale = 0f;
        test.Step(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 2);
    }

    /// <summary>
    /// At 0.5 OutQuad gives 1 - 0.5² = 0.75 and InCubic 0.5³ = 0.125. OutBack overshoots on its
    /// way, so its two ends are checked.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    public void Eases_map_progress_as_named(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 4);
}
