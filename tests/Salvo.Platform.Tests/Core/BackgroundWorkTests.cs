/*
 * Tests when and on which thread posted background work runs. In the headless engine, work waits
 * for a step and runs on the main thread after the late updates; an engine built directly from
 * EngineOptions runs it off the main thread with no step at all. Poster supplies the hop chain:
 * its update posts to the UI thread, and that runnable posts to a second worker.
 */
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Platform.Tests.Core;

public sealed class BackgroundWorkTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    // Posts to the activity's UI thread from its update, as the ad bridge does; the runnable hops on to a second worker.
    private sealed class Poster : Component
    {
        public List<string> Journal { get; } = new();
        public SerialWorker? Next { get; set; }
        public bool Posting { get; set; }
        public int MainThread { get; } = Environment.CurrentManagedThreadId;

        protected override void Update()
        {
            Journal.Add("update");
            if (!Posting) return;
            // Cleared before posting, so one request makes one hop however many frames follow.
            Posting = false;
            Engine.Java.Activity.Call("runOnUiThread", new JavaRunnable(() =>
            {
                Note("ui thread");
                Next!.Post(() => Note("next worker"));
            }));
        }

        protected override void LateUpdate() => Journal.Add("late");

        /// <summary>
        /// The suffix appears only on another thread, so the plain entries the headless test
        /// expects also prove the thread.
        /// </summary>
        private void Note(string where) => Journal.Add(where + (Environment.CurrentManagedThreadId == MainThread ? "" : " off the main thread"));
    }

    [Fact]
    public void In_a_headless_run_a_hop_and_the_hop_it_makes_run_in_the_frame_they_were_posted_in_after_the_late_updates()
    {
        var poster = new GameObject("poster").AddComponent<Poster>();
        poster.Next = test.Engine.Background.Worker(e => throw e);
        // Lets the start-up frame pass, so that the journal covers only the frames under test.
        test.Step();
        poster.Journal.Clear();

        poster.Posting = true;
        test.Step();
        Assert.Equal(["update", "late", "ui thread", "next worker"], poster.Journal);
        test.Step();
        Assert.Equal(["update", "late", "ui thread", "next worker", "update", "late"], poster.Journal);
    }

    [Fact]
    public void Work_that_throws_is_reported_and_the_worker_goes_on_with_the_next()
    {
        var failures = new List<string>();
        var ran = new List<int>();
        var worker = test.Engine.Background.Worker(e => failures.Add(e.Message));

        worker.Post(() => ran.Add(1));
        worker.Post(() => throw new InvalidOperationException("broken"));
        worker.Post(() => ran.Add(3));
        // Post only queues; nothing has run before the step.
        Assert.Empty(ran);
        test.Step();

        Assert.Equal([1, 3], ran);
        Assert.Equal(["broken"], failures);
    }

    [Fact]
    public void With_real_threads_the_ui_thread_runs_runnables_in_order_off_the_main_thread_without_a_frame()
    {
        // Declared first and so disposed last, after the engine whose roots come from it.
        using var folder = new TempFolder();
        using var engine = new Engine(new EngineOptions
        {
            PackagedRoot = folder.Path,
            WritableRoot = folder.File("save"),
            LogToConsole = false,
            LogToFile = false,
        });
        var activity = engine.Java.Class(JavaBridge.PlayerClassName)!.GetStatic<JavaObject>(JavaBridge.CurrentActivityField)!;
        var order = new List<int>();
        int mainThread = Environment.CurrentManagedThreadId;
        bool offMain = true;
        using var done = new CountdownEvent(20);
        for (int k = 0; k < 20; k++)
        {
            // A for loop has one k for all its closures, so each runnable needs its own copy.
            int n = k;
            activity.Call("runOnUiThread", new JavaRunnable(() =>
            {
                offMain &= Environment.CurrentManagedThreadId != mainThread;
                lock (order) order.Add(n);
                // Signalled after the add, so once the wait succeeds all 20 numbers are in the
                // list.
                done.Signal();
            }));
        }

        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(offMain);
        Assert.Equal(Enumerable.Range(0, 20), order);
        Assert.NotNull(activity.Call("getApplication"));
    }
}
