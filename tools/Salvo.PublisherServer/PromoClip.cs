namespace Salvo.PublisherServer;

/// <summary>An encoded promotional clip: the game it shows, its file and its MD5 (lower-case hexadecimal), which also names it.</summary>
public sealed record PromoClip(PromoGame Game, string Path, string Md5)
{
    public string FileName => Md5 + ".mp4";
}
