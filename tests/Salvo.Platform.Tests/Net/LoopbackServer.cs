using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;

namespace Salvo.Platform.Tests.Net;

/// <summary>A real HTTP server on a free loopback port, with the endpoints a test maps.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private LoopbackServer(WebApplication app) => this.app = app;

    /// <summary>Starts the server at <paramref name="url"/>, by default on a free port.</summary>
    public static async Task<LoopbackServer> StartAsync(Action<WebApplication> map, string url = "http://127.0.0.1:0")
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(url);
        builder.Logging.ClearProviders();
        var app = builder.Build();
        map(app);
        await app.StartAsync();
        return new LoopbackServer(app);
    }

    public string Url(string path) => app.Urls.First().TrimEnd('/') + path;

    public async ValueTask DisposeAsync() => await app.DisposeAsync();
}
