namespace Salvo.Platform.Core;

/// <summary>
/// Runs posted work one item at a time, in the order posted, off the caller's code path: a
/// background thread of its own as far as callers can tell. Made by the engine's
/// <see cref="BackgroundWork"/>, which decides where it runs: on the thread pool while there is
/// work, or at the engine's fixed place in the frame.
/// </summary>
public sealed class SerialWorker
{
    private readonly Queue<Action> pending = new();
    private readonly Action<Exception> onError;
    private readonly bool onThreadPool;
    private bool draining;

    internal SerialWorker(Action<Exception> onError, bool onThreadPool)
    {
        this.onError = onError;
        this.onThreadPool = onThreadPool;
    }

    /// <summary>Queues <paramref name="work"/>; callable from any thread.</summary>
    public void Post(Action work)
    {
        lock (pending)
        {
            pending.Enqueue(work);
            if (!onThreadPool || draining) return;
            draining = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    /// <summary>Runs everything queued, including what the work itself queues; false when there was nothing.</summary>
    internal bool Drain()
    {
        bool ran = false;
        while (true)
        {
            Action work;
            lock (pending)
            {
                if (pending.Count == 0)
                {
                    draining = false;
                    return ran;
                }
                work = pending.Dequeue();
            }
            ran = true;
            try
            {
                work();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
