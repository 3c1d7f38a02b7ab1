using Salvo.Game.Analytics;
using Salvo.Game.App;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Tests.Net;

namespace Salvo.PublisherServer.Tests.Support;

/// <summary>
/// The game's engine on a headless host over the shipped data, its server settings file pointing at
/// <c>publisherUrl</c> for the publisher and the store, as the packaged settings point both at the one
/// local server. Every call makes this engine the thread's current one first, since the test's
/// thread may have run another test's engine in between.
/// </summary>
public sealed class GameClient : IDisposable
{
    private readonly Scratch folder;
    private readonly bool ownsFolder;

    public GameClient(string publisherUrl, float timeoutSeconds = 5f, Scratch? dataFolder = null)
    {
        ownsFolder = dataFolder is null;
        folder = dataFolder ?? new Scratch();
        folder.Write(ServerSettings.FileName, $$"""{ "PublisherUrl": "{{publisherUrl}}", "StoreUrl": "{{publisherUrl}}", "TimeoutSeconds": {{timeoutSeconds}} }""");
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = Path.Combine(AppContext.BaseDirectory, "data"),
            WritableRoot = folder.Path,
            LogToConsole = false,
            LogToFile = false,
        });
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Current();

    public bool IsPending
    {
        get
        {
            Current();
            return VNAnalysis.isPending;
        }
    }

    public void Analysis()
    {
        Current();
        VNAnalysis.Analysis();
    }

    /// <summary>Starts the game as the command line does with <paramref name="args"/>.</summary>
    public void Boot(params string[] args)
    {
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        GameLaunch.Boot(Engine, options, TextWriter.Null);
    }

    public bool RunUntil(Func<bool> condition)
    {
        Current();
        return NetTesting.RunUntil(Host, condition);
    }

    public string[] LogLines(string containing) =>
        Host.Engine.Logger.RecentLines.Where(line => line.Contains(containing, StringComparison.Ordinal)).ToArray();

    private Engine Current()
    {
        Host.Engine.MakeCurrent();
        return Host.Engine;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder) folder.Dispose();
    }
}
