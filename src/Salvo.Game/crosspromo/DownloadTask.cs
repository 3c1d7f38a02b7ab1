namespace GameCenter;

/// <summary>One download: where to, from where, the digest the file must have (empty: any) and what to call when it is in place.</summary>
public sealed class DownloadTask
{
    public DownloadTask(string filePath, string url, string md5, Action<DownloadTask>? onDownloadCompelete)
    {
        this.filePath = filePath;
        this.url = url;
        this.md5 = md5;
        OnDownloadCompelete = onDownloadCompelete;
    }

    public string filePath { get; }
    public string url { get; }
    public string md5 { get; }
    public Action<DownloadTask>? OnDownloadCompelete { get; }
}
