using System.Globalization;
using System.Net;
using Salvo.Game.App;
using Salvo.Platform.Core;
using Salvo.Platform.Links;

namespace Salvo.Game.Screens;

/// <summary>
/// The privacy policy and the user agreement: pages of the policy server (its base address is
/// <see cref="ServerSettings.PolicyUrl"/>) that open in the system browser. Only https pages leave
/// the game, and plain http only to this machine, where the local publisher server answers.
/// </summary>
public static class PolicyLinks
{
    public const string Path = "/policy/uri";
    public const int PrivacyPolicy = 7;
    public const int UserAgreement = 9;

    /// <summary>The address of page <paramref name="type"/> below <paramref name="baseUrl"/>, for the application <paramref name="packageName"/>.</summary>
    public static string Address(string baseUrl, string packageName, int type) =>
        baseUrl.TrimEnd('/') + Path
        + "?packageName=" + Uri.EscapeDataString(packageName)
        + "&countryCode=ALL&languageCode=en_US&versionCode=2&type=" + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The engine's address of page <paramref name="type"/>.</summary>
    public static string Address(Engine engine, int type) => Address(ServerSettings.Of(engine).PolicyUrl, engine.Device.ApplicationId, type);

    /// <summary>Opens page <paramref name="type"/> in the browser; a refused address is one log line and false.</summary>
    public static bool Open(Engine engine, int type)
    {
        string link = Address(engine, type);
        if (MayOpen(link)) return engine.Links.Open(link);
        engine.Logger.Error($"Policy page not opened: only https addresses, or http ones on this machine, open: {LinkRules.Shown(link)}");
        return false;
    }

    /// <summary>True for an https address, and for an http one whose host is this machine (127.0.0.0/8, ::1 or localhost).</summary>
    public static bool MayOpen(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return uri.Scheme == Uri.UriSchemeHttp && IsThisMachine(uri);
    }

    // By the host's own text, never by a name lookup: "localhost" itself, or a loopback address.
    private static bool IsThisMachine(Uri uri) => uri.HostNameType switch
    {
        UriHostNameType.Dns => string.Equals(uri.IdnHost, "localhost", StringComparison.OrdinalIgnoreCase),
        UriHostNameType.IPv4 or UriHostNameType.IPv6 => IPAddress.TryParse(uri.IdnHost, out var address) && IPAddress.IsLoopback(address),
        _ => false,
    };
}
