namespace Salvo.Platform.Net;

/// <summary>A reply's body reached the cap its request set; the transfer stops there.</summary>
internal sealed class ReplyTooLargeException : Exception
{
    public ReplyTooLargeException(string message)
        : base(message)
    {
    }

    /// <summary>The reply declared, in its Content-Length, more than <paramref name="cap"/>: refused before its body is read.</summary>
    public static ReplyTooLargeException Declared(long declared, long cap) =>
        new($"the reply declares {declared} bytes, over its cap of {cap} bytes; refused before its body");

    /// <summary>The body, as it arrived (decompressed), passed <paramref name="cap"/>.</summary>
    public static ReplyTooLargeException Reached(long cap) =>
        new($"the reply is longer than its cap of {cap} bytes; nothing of it is kept");
}
