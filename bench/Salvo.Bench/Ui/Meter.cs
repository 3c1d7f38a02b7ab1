using System.Diagnostics;

namespace Salvo.Bench.Ui;

/// <summary>Adds up the time and the bytes allocated on this thread by the work it is handed.</summary>
public sealed class Meter
{
    private long ticks;
    private long bytes;

    public void Time(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        work();
        ticks += Stopwatch.GetTimestamp() - start;
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public double MicrosPer(int count) => ticks * 1e6 / Stopwatch.Frequency / count;

    public double BytesPer(int count) => (double)bytes / count;
}
