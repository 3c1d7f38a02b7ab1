namespace Salvo.Platform.Core;

/// <summary>
/// Runs work handed over from other threads on the main loop, once per frame, in the order it was
/// queued. The queue is the only state other threads touch, always under its own lock. Each SDK
/// layer that calls back from its own threads keeps a dispatcher built on this.
/// </summary>
public abstract class MainThreadDispatcher : Component
{
    /// <summary>The callbacks waiting for the main loop, oldest first; also the lock that guards them.</summary>
    public Queue<Action> ExecuteOnMainThreadQueue { get; } = new();

    /// <summary>Queues <paramref name="action"/> for the main loop; callable from any thread. A null action is ignored.</summary>
    public void ExecuteOnMainThread(Action? action)
    {
        if (action is null) return;
        lock (ExecuteOnMainThreadQueue) ExecuteOnMainThreadQueue.Enqueue(action);
    }

    // Everything queued before or during the drain runs this frame; each callback runs outside the
    // lock, so it may queue more.
    protected override void Update()
    {
        while (true)
        {
            Action next;
            lock (ExecuteOnMainThreadQueue)
            {
                if (ExecuteOnMainThreadQueue.Count == 0) return;
                next = ExecuteOnMainThreadQueue.Dequeue();
            }
            next();
        }
    }
}
