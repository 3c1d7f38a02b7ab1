using System.Net;
using System.Net.Http;
using Salvo.Platform.Links;

namespace Salvo.Platform.Net;

/// <summary>
/// Follows a server's redirects only where they cannot carry a request off: to the same scheme,
/// host and port as the request, at most <see cref="MaxHops"/> in a row, and never turning a post
/// into a GET (a post follows only 307 and 308, which resend it as it was). Any other redirect
/// ends the request as <see cref="HttpFailure.Redirect"/>, so a post that did not arrive where it
/// was sent never counts as delivered.
/// </summary>
internal sealed class SameOriginRedirects : DelegatingHandler
{
    public const int MaxHops = 5;

    public SameOriginRedirects(HttpMessageHandler inner) : base(inner)
    {
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Uri origin = request.RequestUri!;
        for (int hops = 0; ; hops++)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            Uri from = request.RequestUri!;
            // Without a Location that reads as an address, the reply is what it says: a status that is no success.
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location || !Uri.TryCreate(from, location, out Uri? to))
                return response;
            var status = response.StatusCode;
            response.Dispose();
            if (Refusal(request.Method, status, origin, to, hops) is { } reason)
                throw new RedirectRefusedException($"Redirect from {Shown(from)} to {Shown(to)} refused: {reason}");
            // The same message goes again, method, headers and body as they were.
            request.RequestUri = to;
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static string? Refusal(HttpMethod method, HttpStatusCode status, Uri origin, Uri to, int hops)
    {
        if (!SameOrigin(origin, to)) return "it leads to another server";
        bool keepsMethod = status is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
        if (method != HttpMethod.Get && !keepsMethod) return $"a {method} is only redirected by 307 or 308, which keep it one";
        if (hops >= MaxHops) return $"more than {MaxHops} redirects in a row";
        return null;
    }

    private static bool SameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && a.Port == b.Port && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase);

    // Queries and user names may carry secrets, and a log line has no use for them.
    private static string Shown(Uri uri) => LinkRules.Shown($"{uri.Scheme}://{uri.Authority}{uri.AbsolutePath}");
}
