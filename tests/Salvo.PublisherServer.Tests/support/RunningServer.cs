using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Salvo.PublisherServer.Tests.Support;

/// <summary>The publisher server in this process on a free loopback port, with any endpoints a test adds.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private RunningServer(WebApplication app) => this.app = app;

    public static async Task<RunningServer> StartAsync(string cloudFolder, Action<WebApplication>? addEndpoints = null)
    {
        var app = PublisherServer.Build(["--urls", "http://127.0.0.1:0", "--cloud", cloudFolder, "--Logging:LogLevel:Default", "Warning"]);
        addEndpoints?.Invoke(app);
        await app.StartAsync();
        return new RunningServer(app);
    }

    /// <summary>The server in its hostile mode, on two free loopback ports so that it can redirect from one to the other.</summary>
    public static async Task<RunningServer> StartHostileAsync()
    {
        var app = PublisherServer.Build(["--urls", "http://127.0.0.1:0;http://127.0.0.1:0", "--" + HostileEndpoints.Key, "true", "--Logging:LogLevel:Default", "Warning"]);
        await app.StartAsync();
        return new RunningServer(app);
    }

    public string BaseUrl => app.Urls.First().TrimEnd('/');

    public IServiceProvider Services => app.Services;

    public IReadOnlyList<AnalysisPost> Posts => app.Services.GetRequiredService<AnalysisPosts>().Snapshot();

    public async ValueTask DisposeAsync() => await app.DisposeAsync();
}
