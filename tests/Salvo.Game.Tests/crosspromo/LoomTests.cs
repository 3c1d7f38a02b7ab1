/*
 * Checks the Loom that carries work from other threads to the engine's main loop: actions are
 * queued at any time and run when the host steps a frame. The single instance must outlast scene
 * loads and keep its queue apart from that of the other Loom class.
 */
using Salvo.Platform.Core;
using Loom = GameCenter.Util.Loom;

namespace Salvo.Game.Tests.CrossPromo;

public sealed class LoomTests : IDisposable
{
    private readonly BareEngine rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Work_queued_from_another_thread_runs_on_the_main_loop_in_order_in_the_next_frame()
    {
        var loom = Loom.Init();
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Item, int Thread)>();
        var service = new Thread(() =>
        {
            for (int k = 0; k < 50; k++)
            {
                // A copy for each round, since the lambda would otherwise capture the loop
                // variable, which has moved on by the time it runs.
                int item = k;
                loom.ExecuteOnMainThread(() => ran.Add((item, Environment.CurrentManagedThreadId)));
            }
        });
        service.Start();
        // Waiting here guarantees that all fifty items are queued before the one step. The list
        // needs no lock, because only the main loop adds to it.
        service.Join();

        Assert.Empty(ran);
        rig.Host.Step();

        Assert.Equal(Enumerable.Range(0, 50), ran.Select(r => r.Item));
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
    }

    [Fact]
    public void There_is_one_which_survives_scene_loads_apart_from_the_ad_layers_dispatcher()
    {
        rig.Engine.RegisterScene(0, _ => new GameObject("Scenery"));
        // Created before the scene load, which would destroy its object if it were not kept alive.
        var loom = Loom.Init();
        var adLoom = Orvel.Library.Loom.Init();

        rig.Engine.LoadScene(0);
        rig.Host.Step();

        Assert.Same(loom, Loom.Instace);
        Assert.Same(loom, Loom.Init());
        Assert.False(loom.IsDestroyed);
        Assert.NotSame(adLoom.ExecuteOnMainThreadQueue, loom.ExecuteOnMainThreadQueue);
        Assert.Equal(Loom.ObjectName, loom.GameObject.Name);
    }
}
