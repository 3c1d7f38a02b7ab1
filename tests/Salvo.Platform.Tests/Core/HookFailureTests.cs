/*
 * Throws on purpose from component hooks, routines, delayed calls and tween callbacks, and checks
 * that the engine contains the failure. Faulty throws where its Failing flags say; Bystander
 * counts its updates to show that frames kept running. The tests step the engine and then read the
 * failure lines back from the logger through Failures, whose text starts with the failed hook or
 * call.
 */
using System.Collections;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Physics;
using Salvo.Platform.Tweening;

namespace Salvo.Platform.Tests.Core;

/// <summary>Game code that throws costs one log line naming the object and the hook; the frame loop goes on.</summary>
public sealed class HookFailureTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    /// <summary>Throws from the hooks named in <see cref="Failing"/>, and from a routine, a delayed call or a tween when asked.</summary>
    private sealed class Faulty : Component
    {
        public ComponentHook Failing { get; init; }

        private void Check(ComponentHook hook)
        {
            // With no flag set nothing throws here, so a plain Faulty fails only in Routine and
            // Later. The hook's name goes into the message, which the tests compare.
            if (Failing.HasFlag(hook)) throw new InvalidOperationException("broken " + hook);
        }

        protected override void Awake() => Check(ComponentHook.Awake);
        protected override void OnEnable() => Check(ComponentHook.OnEnable);
        protected override void Start() => Check(ComponentHook.Start);
        protected override void Update() => Check(ComponentHook.Update);
        protected override void LateUpdate() => Check(ComponentHook.LateUpdate);
        protected override void OnDisable() => Check(ComponentHook.OnDisable);
        protected override void OnDestroy() => Check(ComponentHook.OnDestroy);
        protected override void OnContactBegin(Contact contact) => Check(ComponentHook.OnContactBegin);
        protected override void OnContactEnd(Contact contact) => Check(ComponentHook.OnContactEnd);
        protected override void OnTriggerEnter(Collider other) => Check(ComponentHook.OnTriggerEnter);
        protected override void OnTriggerExit(Collider other) => Check(ComponentHook.OnTriggerExit);

        public IEnumerator Routine()
        {
            // Puts the throw in a later frame, outside the StartRoutine call.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        public void Later() => throw new InvalidOperationException("broken delayed call");
    }

    private sealed class Bystander : Component
    {
        public int Updates { get; private set; }
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Picks out lines by the word 'threw', so other log output does not disturb the counts.
    /// </summary>
    private string[] Failures() => test.Engine.Logger.RecentLines.Where(line => line.Contains(" threw ", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData(ComponentHook.Awake)]
    [InlineData(ComponentHook.OnEnable)]
    [InlineData(ComponentHook.Start)]
    [InlineData(ComponentHook.Update)]
    [InlineData(ComponentHook.LateUpdate)]
    [InlineData(ComponentHook.OnDisable)]
    [InlineData(ComponentHook.OnDestroy)]
    public void A_throwing_hook_is_logged_once_with_its_object_and_the_frames_go_on(ComponentHook hook)
    {
        var faulty = new GameObject("faulty");
        faulty.AddComponent(new Faulty { Failing = hook });
        var bystander = new GameObject("bystander").AddComponent<Bystander>();
        // Update and LateUpdate come up in five frames here, yet one line is expected in all.
        test.Step(5);
        // In this test OnDisable and OnDestroy are reached through this destroy, which takes
        // effect in the next step.
        test.Engine.Destroy(faulty);
        test.Step(5);

        var line = Assert.Single(Failures());
        Assert.StartsWith($"{hook} of Faulty on 'faulty' threw InvalidOperationException: broken {hook}", line);
        // Five frames before the destroy and five after it, none lost.
        Assert.Equal(10, bystander.Updates);
        Assert.False(faulty.IsAlive());
    }

    [Fact]
    public void Every_failing_hook_of_a_component_gets_its_own_line()
    {
        new GameObject("faulty").AddComponent(new Faulty { Failing = ComponentHook.Update | ComponentHook.LateUpdate });
        test.Step(3);

        // The first word of a line is the hook's name; three frames still give one line per hook.
        Assert.Equal(["Update", "LateUpdate"], Failures().Select(line => line.Split(' ')[0]));
    }

    [Theory]
    [InlineData(ComponentHook.OnContactBegin, false)]
    [InlineData(ComponentHook.OnContactEnd, false)]
    [InlineData(ComponentHook.OnTriggerEnter, true)]
    [InlineData(ComponentHook.OnTriggerExit, true)]
    public void A_throwing_physics_hook_leaves_the_step_and_the_ball_intact(ComponentHook hook, bool trigger)
    {
        var block = new GameObject("block") { Tag = "Block", Layer = test.Engine.Physics.Layers.Index("Block") };
        block.Transform.Position = new Vector3(0f, 1f, 0f);
        // The block's lower edge is at 1 - 0.22 = 0.78, so the ball touches it when its centre is
        // at 0.78 - 0.064 = 0.716.
        block.AddComponent(new BoxCollider { Size = new Vector2(0.44f, 0.44f), IsTrigger = trigger });
        block.AddComponent(new Faulty { Failing = hook });
        var ball = new GameObject("ball") { Tag = "Bomb" };
        ball.AddComponent(new CircleCollider { Radius = 0.064f });
        var body = ball.AddComponent(new Rigidbody { Velocity = new Vector2(0f, 15f) });

        // At 15 units per second the ball moves 0.25 a frame and meets the block in the third;
        // twenty frames, 5 units of travel, are enough to end the contact or leave the trigger
        // too.
        test.Step(20);

        var line = Assert.Single(Failures());
        Assert.StartsWith($"{hook} of Faulty on 'block' threw", line);
        // Bounced back from the block, or passed through the trigger, and flew on at full speed.
        Assert.Equal(trigger ? 15f : -15f, body.Velocity.Y, 3);
        // Passing through ends near y = 5; bouncing back at 0.716 ends below zero.
        Assert.Equal(trigger, ball.Transform.Position.Y > 1.5f);
    }

    [Fact]
    public void A_throwing_routine_stops_and_the_owners_other_routines_go_on()
    {
        var faulty = new GameObject("faulty").AddComponent<Faulty>();
        var routine = faulty.StartRoutine(faulty.Routine());
        int ticks = 0;
        faulty.StartRoutine(Ticker());
        test.Step(5);

        Assert.StartsWith("Routine of Faulty on 'faulty' threw InvalidOperationException: broken routine", Assert.Single(Failures()));
        Assert.False(routine.IsRunning);
        // One tick when the routine is started and one in each of the five frames.
        Assert.Equal(6, ticks);

        IEnumerator Ticker()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_throwing_delayed_call_is_logged_under_its_name_and_later_calls_still_run()
    {
        var faulty = new GameObject("faulty").AddComponent<Faulty>();
        var bystander = new GameObject("bystander").AddComponent<Bystander>();
        // Due after about three frames, well within the ten stepped.
        faulty.Invoke(nameof(Faulty.Later), 0.05f);
        test.Step(10);

        Assert.StartsWith("Delayed call Later of Faulty on 'faulty' threw InvalidOperationException: broken delayed call", Assert.Single(Failures()));
        Assert.Equal(10, bystander.Updates);
    }

    [Fact]
    public void A_tween_whose_callback_throws_stops_and_the_other_tweens_finish()
    {
        var target = new GameObject("moved");
        // Ends after 6 frames and the other tween after 12, so the other still has half its way to
        // go when this one throws.
        target.Transform.MoveTo(new Vector3(1f, 0f, 0f), 0.1f).OnComplete(() => throw new InvalidOperationException("broken tween"));
        var other = new GameObject("other");
        other.Transform.MoveTo(new Vector3(0f, 2f, 0f), 0.2f);
        test.Step(20);

        Assert.StartsWith("Tween of Transform on 'moved' threw InvalidOperationException: broken tween", Assert.Single(Failures()));
        Assert.Equal(new Vector3(0f, 2f, 0f), other.Transform.Position);
        // The failed tween is gone as well, not only the finished one.
        Assert.Equal(0, test.Engine.Tweens.ActiveCount);
    }
}
