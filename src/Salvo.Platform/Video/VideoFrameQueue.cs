namespace Salvo.Platform.Video;

/// <summary>
/// A few frame buffers passed between the decoding thread and the main loop: the decoder fills a
/// free one and queues it, the main loop copies the newest out and gives the buffers back. The
/// buffers are made once, so neither side allocates per frame.
/// </summary>
internal sealed class VideoFrameQueue : IDisposable
{
    public const int Depth = 3;

    private readonly Queue<byte[]> free = new(Depth);
    private readonly Queue<byte[]> ready = new(Depth);
    private readonly SemaphoreSlim freeCount = new(Depth, Depth);

    public VideoFrameQueue(int frameBytes)
    {
        FrameBytes = frameBytes;
        for (int k = 0; k < Depth; k++) free.Enqueue(new byte[frameBytes]);
    }

    public int FrameBytes { get; }

    /// <summary>Decoder side: waits for a buffer nobody is reading.</summary>
    public async Task<byte[]> RentAsync(CancellationToken cancel)
    {
        await freeCount.WaitAsync(cancel).ConfigureAwait(false);
        lock (free) return free.Dequeue();
    }

    /// <summary>Decoder side: a buffer filled with one whole frame.</summary>
    public void Publish(byte[] frame)
    {
        lock (free) ready.Enqueue(frame);
    }

    /// <summary>Decoder side: a buffer that did not get a whole frame goes back unused.</summary>
    public void Return(byte[] frame)
    {
        lock (free) free.Enqueue(frame);
        freeCount.Release();
    }

    /// <summary>Main loop: copies the newest ready frame into <paramref name="into"/>, dropping older ones; false when none is ready.</summary>
    public bool TakeNewest(byte[] into)
    {
        byte[]? newest = null;
        int released = 0;
        lock (free)
        {
            while (ready.Count > 0)
            {
                if (newest is not null)
                {
                    free.Enqueue(newest);
                    released++;
                }
                newest = ready.Dequeue();
            }
        }
        if (newest is null) return false;
        Buffer.BlockCopy(newest, 0, into, 0, FrameBytes);
        lock (free) free.Enqueue(newest);
        freeCount.Release(released + 1);
        return true;
    }

    public void Dispose() => freeCount.Dispose();
}
