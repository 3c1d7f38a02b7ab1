using System.Text;

namespace Salvo.Platform.Net;

/// <summary>
/// One request of <see cref="HttpService"/>. Its outcome is set on the main loop, in the frame after
/// the transfer ended, so a timed routine can wait for <see cref="IsDone"/> and read the rest.
/// </summary>
public sealed class HttpRequest
{
    private readonly CancellationTokenSource cancel;
    private byte[] body = [];
    private string? text;

    internal HttpRequest(string url, bool isReport, CancellationToken closing)
    {
        Url = url;
        IsReport = isReport;
        cancel = CancellationTokenSource.CreateLinkedTokenSource(closing);
    }

    public string Url { get; }

    /// <summary>Whether it carries a report the game keeps until it is delivered.</summary>
    public bool IsReport { get; }

    public bool IsDone { get; private set; }

    public HttpFailure Failure { get; private set; }

    public bool Succeeded => IsDone && Failure == HttpFailure.None;

    /// <summary>The engine has written this failure's line already (a server that does not answer, a refused redirect); the caller need not write another.</summary>
    public bool FailureIsLogged => Failure is HttpFailure.Offline or HttpFailure.Redirect;

    /// <summary>The reply's status, or 0 when none arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, in one line; empty after a success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The reply's body (empty for a download to a file, and after a failure without a reply).</summary>
    public byte[] Bytes => body;

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => text ??= Encoding.UTF8.GetString(body);

    /// <summary>Raised once on the main loop when the request is done; a handler added later is not called.</summary>
    public event Action<HttpRequest>? Completed;

    internal CancellationToken Token => cancel.Token;

    /// <summary>Stops the transfer; the request then ends as <see cref="HttpFailure.Cancelled"/> (a partial file is removed first).</summary>
    public void Cancel()
    {
        if (!IsDone) cancel.Cancel();
    }

    internal void Complete(HttpReply reply)
    {
        IsDone = true;
        Failure = reply.Failure;
        StatusCode = reply.StatusCode;
        Error = reply.Error;
        body = reply.Body;
        cancel.Dispose();
        var handlers = Completed;
        Completed = null;
        handlers?.Invoke(this);
    }
}
