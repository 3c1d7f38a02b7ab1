namespace Salvo.Platform.Core;

/// <summary>
/// How the engine runs the work that SDKs and services do on threads of their own. On real
/// threads (a windowed run) each <see cref="SerialWorker"/> borrows the thread pool while it has
/// work, as a real SDK's thread would. Stepped by frames (a headless run) nothing runs off the main
/// loop: the engine runs every worker's queue at one fixed place in each frame, so what a hop
/// brings back depends on frames alone, never on how fast the machine or its scheduler is.
/// </summary>
public sealed class BackgroundWork
{
    // Only workers stepped by frames are kept; they are made on the main loop.
    private readonly List<SerialWorker> stepped = new();

    public BackgroundWork(bool steppedByFrames) => SteppedByFrames = steppedByFrames;

    public bool SteppedByFrames { get; }

    /// <summary>A new worker of its own, as an SDK's own thread; <paramref name="onError"/> hears what its work throws.</summary>
    public SerialWorker Worker(Action<Exception> onError)
    {
        var worker = new SerialWorker(onError, onThreadPool: !SteppedByFrames);
        if (SteppedByFrames) stepped.Add(worker);
        return worker;
    }

    /// <summary>
    /// Runs the stepped workers' queues, in the order the workers were made, until none has work
    /// left, so a hop from one worker to another lands in the same pass. Nothing to do on real threads.
    /// </summary>
    internal void RunStepped()
    {
        bool ran = true;
        while (ran)
        {
            ran = false;
            for (int k = 0; k < stepped.Count; k++) ran |= stepped[k].Drain();
        }
    }
}
