namespace Salvo.PublisherServer;

/// <summary>Every post the analytics endpoint received, oldest first, for the log and for tests to read.</summary>
public sealed class AnalysisPosts
{
    private readonly List<AnalysisPost> received = new();

    public void Add(AnalysisPost post)
    {
        lock (received) received.Add(post);
    }

    public IReadOnlyList<AnalysisPost> Snapshot()
    {
        lock (received) return received.ToArray();
    }
}
