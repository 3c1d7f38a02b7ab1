using System.Text;

namespace Salvo.Platform.Links;

/// <summary>
/// Which links may leave the game for the system's opener: absolute http and https addresses with
/// a host, of a bounded length, free of control characters. Everything else (files, scripts,
/// relative paths, other schemes) could make the opener run or show something the player never chose.
/// </summary>
public static class LinkRules
{
    public const int LongestLink = 8192;
    private const int ShownLength = 160;

    /// <summary>The address to hand to the opener, or false with the reason it is refused.</summary>
    public static bool TryAccept(string? link, out Uri? accepted, out string refusal)
    {
        accepted = null;
        refusal = Refusal(link, out var uri);
        if (refusal.Length > 0) return false;
        accepted = uri;
        return true;
    }

    /// <summary>The link as a log line may show it: on one line, control characters escaped, cut short when long.</summary>
    public static string Shown(string? link)
    {
        if (link is null) return "null";
        var shown = new StringBuilder(Math.Min(link.Length, ShownLength) + 8);
        foreach (char c in link.Length > ShownLength ? link[..ShownLength] : link)
        {
            if (char.IsControl(c)) shown.Append($"\\u{(int)c:x4}");
            else shown.Append(c);
        }
        if (link.Length > ShownLength) shown.Append('…');
        return shown.ToString();
    }

    private static string Refusal(string? link, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(link)) return "the link is empty";
        if (link.Length > LongestLink) return $"the link is longer than {LongestLink} characters";
        if (link.Any(char.IsControl)) return "the link holds control characters";
        // On Unix a rooted path parses as an absolute file address, so the scheme is checked, not just absoluteness.
        if (!Uri.TryCreate(link, UriKind.Absolute, out uri)) return "the link is not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return $"only http and https links open, not {uri.Scheme}";
        if (uri.Host.Length == 0) return "the link names no host";
        return "";
    }
}
