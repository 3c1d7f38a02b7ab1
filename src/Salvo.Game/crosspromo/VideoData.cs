namespace GameCenter;

/// <summary>One promotional video of the promotion-card service's list, read by field name.</summary>
public sealed class VideoData
{
    /// <summary>The video's address, "&amp;", then its file's MD5, which is also its key.</summary>
    public string? video_url;
    public string? pkg_url;
    public string? text_title;
    public string? package_name;

    public VideoData()
    {
    }

    public VideoData(string video_url, string pkg_url, string text_title, string package_name)
    {
        this.video_url = video_url;
        this.pkg_url = pkg_url;
        this.text_title = text_title;
        this.package_name = package_name;
    }
}
