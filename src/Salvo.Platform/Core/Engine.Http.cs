using Salvo.Platform.Net;

namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    private HttpService? http;

    /// <summary>The HTTP client; its outcomes reach the game at the start of a frame.</summary>
    public HttpService Http => http ??= new HttpService(this);
}
