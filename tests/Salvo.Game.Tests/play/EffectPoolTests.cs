/*
 * Drives an EffectPool in a headless engine, moving time on by hand with Step and checking which
 * GameObject each call hands back, where it hangs and its scale. The Spark pulse takes a copy from
 * scale 0.5 to 1, so scale tells a restarted copy from a running one. xUnit builds a new instance
 * for each test, so a Cap set in one does not reach another.
 */
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Tests.Play;

/// <summary>Hit effects come from a pool: reused, re-armed, and never more than the cap on show.</summary>
public sealed class EffectPoolTests : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly HeadlessHost host;
    private readonly EffectPool pool;
    private readonly Template spark = new("Spark", go =>
    {
        new GameObject("Picture", go.Transform).AddComponent<SpriteRenderer>();
        EffectPulse.AddTo(go, 0.25f, 0.5f, 1f);
    });

    public EffectPoolTests()
    {
        host = new HeadlessHost(new EngineOptions { PackagedRoot = scratch.Path, WritableRoot = scratch.File("save"), LogToConsole = false, LogToFile = false });
        pool = new GameObject("EffectPool").AddComponent<EffectPool>();
    }

    public void Dispose()
    {
        // The host goes first because both its roots lie in the scratch folder.
        host.Dispose();
        scratch.Dispose();
    }

    private static float Scale(GameObject copy) => copy.Transform.LocalScale.X;

    [Fact]
    public void A_copy_shows_for_its_time_then_waits_switched_off_and_comes_back_re_armed()
    {
        var block = new GameObject("Block");
        var first = pool.Show(spark, block.Transform, new Vector3(1f, 2f, 0f), 0.5f);
        Assert.Same(block.Transform, first.Transform.Parent);
        host.Step(20);
        Assert.True(first.ActiveSelf);
        Assert.Equal(1f, Scale(first), 3);

        host.Step(15);
        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Transform, first.Transform.Parent);

        var other = new GameObject("Other");
        var again = pool.ShowLocal(spark, other.Transform, new Vector3(0f, 0f, -2f), 0.5f);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(other.Transform, again.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, -2f), again.Transform.LocalPosition);
        // The same object had reached scale 1 in its first showing, so 0.5 here means the pulse
        // began again.
        Assert.Equal(0.5f, Scale(again), 3);
    }

    [Fact]
    public void Past_the_cap_the_copy_shown_longest_ago_moves_to_the_new_hit()
    {
        pool.Cap = 3;
        // ToList runs the Show calls now and in order, which makes shown[0] the oldest copy.
        var shown = Enumerable.Range(0, 3).Select(k => pool.Show(spark, null, new Vector3(k, 0f, 0f), 1.5f)).ToList();
        // Moves the pulses off 0.5; without it the scale check below would pass even if the fourth
        // call restarted nothing.
        host.Step(5);

        var fourth = pool.Show(spark, null, new Vector3(9f, 0f, 0f), 1.5f);

        Assert.Same(shown[0], fourth);
        Assert.Equal(new Vector3(9f, 0f, 0f), fourth.Transform.Position);
        Assert.Equal(0.5f, Scale(fourth), 3);
        Assert.Equal(3, pool.ShownCount(spark));
    }

    [Fact]
    public void A_copy_destroyed_with_its_block_is_dropped_and_a_fresh_one_takes_its_place()
    {
        pool.Cap = 1;
        var block = new GameObject("Block");
        var lost = pool.Show(spark, block.Transform, Vector3.Zero, 1.5f);
        // The copy hangs under the block and goes with it. If the dead copy still counted, it
        // would use up the Cap of 1.
        host.Engine.Destroy(block);
        host.Step();

        var next = pool.Show(spark, null, Vector3.One, 1.5f);

        Assert.False(lost.IsAlive());
        Assert.NotSame(lost, next);
        Assert.Equal(1, pool.ShownCount(spark));
    }
}
