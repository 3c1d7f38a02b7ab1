namespace Salvo.Platform.Net;

/// <summary>How long a request may take to connect, and how long in all until its whole reply has arrived.</summary>
public sealed record HttpTimeouts
{
    public HttpTimeouts(TimeSpan connect, TimeSpan total)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(connect, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(total, TimeSpan.Zero);
        Connect = connect;
        Total = total;
    }

    public static HttpTimeouts Default { get; } = new(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(30));

    public TimeSpan Connect { get; }
    public TimeSpan Total { get; }
}
