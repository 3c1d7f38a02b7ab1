using System.Net;
using System.Net.Http;

namespace Salvo.Platform.Net;

/// <summary>How a request ended, as the transfer thread hands it to the main loop.</summary>
internal sealed record HttpReply(HttpFailure Failure, int StatusCode, string Error, byte[] Body)
{
    public static HttpReply Failed(HttpFailure failure, string error) => new(failure, 0, error, []);

    /// <summary>A reply whose body is complete: a success, or a status failure that keeps the server's text for the log.</summary>
    public static HttpReply Answered(HttpResponseMessage response, byte[] body) =>
        response.IsSuccessStatusCode
            ? new(HttpFailure.None, (int)response.StatusCode, "", body)
            : new(HttpFailure.Status, (int)response.StatusCode, StatusText(response), body);

    public static string StatusText(HttpResponseMessage response) =>
        $"HTTP {(int)response.StatusCode} {response.ReasonPhrase ?? response.StatusCode.ToString()}";

    /// <summary>What an exception out of a transfer means; <paramref name="cancelled"/> tells a cancel from a timeout.</summary>
    public static HttpReply From(Exception e, bool cancelled, HttpTimeouts timeouts) => e switch
    {
        OperationCanceledException when cancelled => Failed(HttpFailure.Cancelled, "cancelled"),
        ReplyTooLargeException => Failed(HttpFailure.TooLarge, e.Message),
        RedirectRefusedException => Failed(HttpFailure.Redirect, e.Message),
        OperationCanceledException => Failed(HttpFailure.TimedOut, $"no complete reply within {Seconds(timeouts.Total)} s"),
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError } =>
            Failed(HttpFailure.Offline, e.Message),
        HttpIOException => Failed(HttpFailure.Network, e.Message),
        IOException or UnauthorizedAccessException => Failed(HttpFailure.Storage, e.Message),
        _ => Failed(HttpFailure.Network, e.Message),
    };

    public static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
