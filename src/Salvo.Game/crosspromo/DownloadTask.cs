namespace GameCenter;

/// <summary>
/// One download: where to, from where, the digest the file must have (empty: any), what to call
/// when it is in place, and how many bytes it may have at most (a longer reply is refused).
/// </summary>
public sealed class DownloadTask
{
    public DownloadTask(string filePath, string url, string md5, Action<DownloadTask>? onDownloadCompelete, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        this.filePath = filePath;
        this.url = url;
        this.md5 = md5;
        OnDownloadCompelete = onDownloadCompelete;
        this.maxBytes = maxBytes;
    }

    public string filePath { get; }
    public string url { get; }
    public string md5 { get; }
    public Action<DownloadTask>? OnDownloadCompelete { get; }
    public long maxBytes { get; }
}
