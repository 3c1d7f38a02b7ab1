namespace Salvo.Platform.Bridge;

/// <summary>
/// Runs posted work one item at a time, in the order posted, off the caller's thread: a background
/// thread of its own as far as callers can tell, borrowed from the thread pool only while there is work.
/// </summary>
public sealed class SerialWorker
{
    private readonly Queue<Action> pending = new();
    private readonly Action<Exception> onError;
    private bool draining;

    public SerialWorker(Action<Exception> onError) => this.onError = onError;

    public void Post(Action work)
    {
        lock (pending)
        {
            pending.Enqueue(work);
            if (draining) return;
            draining = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    private void Drain()
    {
        while (true)
        {
            Action work;
            lock (pending)
            {
                if (pending.Count == 0)
                {
                    draining = false;
                    return;
                }
                work = pending.Dequeue();
            }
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
