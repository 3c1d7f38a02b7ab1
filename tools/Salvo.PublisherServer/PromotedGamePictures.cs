using System.Collections.Concurrent;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Platform.Device;
using Salvo.Platform.Rendering;

namespace Salvo.PublisherServer;

/// <summary>The recommended games' icons and banners, painted by the game's art code on first request and kept as PNG bytes.</summary>
public sealed class PromotedGamePictures
{
    private readonly ConcurrentDictionary<string, Lazy<(byte[] Png, string Md5)>> painted = new(StringComparer.Ordinal);

    /// <summary>The picture named "icon-N.png" or "banner-N.png" for game N, or null for any other name.</summary>
    public byte[]? Find(string name, int gameCount) => Painted(name, gameCount)?.Png;

    public string Md5(string name, int gameCount) => Painted(name, gameCount)?.Md5 ?? "";

    private (byte[] Png, string Md5)? Painted(string name, int gameCount)
    {
        if (!TryParse(name, out bool banner, out int index) || index < 0 || index >= gameCount) return null;
        return painted.GetOrAdd(name, _ => new Lazy<(byte[], string)>(() =>
        {
            byte[] png = PngEncoder.Encode(banner ? PromotedGameArt.Banner(index) : PromotedGameArt.Icon(index));
            return (png, Hashing.Md5Hex(png));
        })).Value;
    }

    public static string IconName(int index) => $"icon-{index}.png";

    public static string BannerName(int index) => $"banner-{index}.png";

    private static bool TryParse(string name, out bool banner, out int index)
    {
        banner = name.StartsWith("banner-", StringComparison.Ordinal);
        string prefix = banner ? "banner-" : "icon-";
        index = -1;
        return name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(".png", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length, name.Length - prefix.Length - 4), System.Globalization.NumberStyles.None, null, out index);
    }
}
