namespace Salvo.Platform.Net;

/// <summary>A redirect the client will not follow; the message names both addresses, their queries left out.</summary>
internal sealed class RedirectRefusedException : Exception
{
    public RedirectRefusedException(string message) : base(message)
    {
    }
}
