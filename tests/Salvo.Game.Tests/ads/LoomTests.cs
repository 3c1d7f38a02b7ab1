/*
 * Checks the dispatcher that carries work from other threads to the main loop. Tests queue
 * closures through the current Loom instance, step the world's host by one frame, and then read
 * the list those closures filled. The world has to be started first, since that is what makes the
 * instance available.
 */
using Orvel.Library;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Ads;

public sealed class LoomTests : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly GameWorld world;

    public LoomTests() => world = GameWorld.Start(scratch.Path);

    public void Dispose()
    {
        world.Dispose();
        scratch.Dispose();
    }

    [Fact]
    public void Work_queued_from_another_thread_runs_on_the_main_loop_in_order_in_the_next_frame()
    {
        var loom = Loom.Instance!;
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Item, int Thread, int Frame)>();
        var sdk = new Thread(() =>
        {
            for (int k = 0; k < 50; k++)
            {
                // A for loop shares one k among its closures, so without this copy the queued
                // actions would record a later value of k than their own.
                int item = k;
                loom.ExecuteOnMainThread(() => ran.Add((item, Environment.CurrentManagedThreadId, world.Engine.Time.FrameCount)));
            }
        });
        sdk.Start();
        sdk.Join();
        // Read before the step, so work that runs in the next frame must report this number plus
        // one.
        int frame = world.Engine.Time.FrameCount;

        Assert.Empty(ran);
        world.Host.Step();

        Assert.Equal(Enumerable.Range(0, 50), ran.Select(r => r.Item));
        Assert.All(ran, r => Assert.Equal((mainThread, frame + 1), (r.Thread, r.Frame)));
    }

    [Fact]
    public void Work_queued_by_a_callback_runs_in_the_same_frame_and_a_missing_action_is_ignored()
    {
        var loom = Loom.Instance!;
        var ran = new List<string>();
        loom.ExecuteOnMainThread(() =>
        {
            ran.Add("first");
            loom.ExecuteOnMainThread(() => ran.Add("queued by first"));
        });
        // The null sits between two real actions to show that it neither throws nor stops the one
        // queued after it.
        loom.ExecuteOnMainThread(null);
        loom.ExecuteOnMainThread(() => ran.Add("second"));

        world.Host.Step();

        // Nested work goes behind what was already waiting, yet a single step drains it too:
        // "second" comes before "queued by first".
        Assert.Equal(["first", "second", "queued by first"], ran);
    }

    [Fact]
    public void The_dispatcher_survives_a_scene_load_and_stays_the_only_one()
    {
        var loom = Loom.Instance;
        world.Engine.LoadScene(Scenes.GameScenes.Main);
        world.Host.Step();

        Assert.Same(loom, Loom.Instance);
        // Calling Init again must hand back the existing dispatcher, not build a second one.
        Assert.Same(loom, Loom.Init());
    }
}
