using Salvo.Game.Tests.Support;

namespace Salvo.PublisherServer.Tests.Support;

/// <summary>A test class's own publisher server over an empty cloud folder, started before each test, and a client to call it.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly Scratch cloud = new();

    protected HttpClient Client { get; } = new();

    protected RunningServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await RunningServer.StartAsync(cloud.Path);

    public async Task DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
        cloud.Dispose();
    }
}
