namespace Salvo.Platform.Net;

/// <summary>Why a request did not end with a successful reply.</summary>
public enum HttpFailure
{
    /// <summary>The server answered with a success status and the whole body arrived.</summary>
    None,
    /// <summary>The address is not an absolute http or https address.</summary>
    BadUrl,
    /// <summary>No connection could be made: nothing listens there, the host is unknown or unreachable, or the connect timed out.</summary>
    Offline,
    /// <summary>Connected, but the whole reply did not arrive within the total timeout.</summary>
    TimedOut,
    /// <summary>The connection broke or the reply was cut off or malformed.</summary>
    Network,
    /// <summary>The server answered with a status outside 200 to 299.</summary>
    Status,
    /// <summary>The downloaded body could not be written to its file.</summary>
    Storage,
    /// <summary>The request was cancelled, or the engine closed while it ran.</summary>
    Cancelled,
    /// <summary>The server redirected the request where it is not followed (another server, a post turned into a GET, too many hops); the engine has logged it.</summary>
    Redirect,
    /// <summary>The whole body arrived but its MD5 is not the one asked for; no file was kept.</summary>
    WrongDigest,
    /// <summary>The reply declared or sent more bytes than the request's cap; nothing of it was kept.</summary>
    TooLarge,
}
