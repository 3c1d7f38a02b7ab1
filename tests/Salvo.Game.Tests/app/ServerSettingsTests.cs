/*
 * Checks how server settings are put together from the writable file, the packaged file, the
 * built-in values and the command line. Each test prepares a scratch folder as the writable root,
 * starts a headless host on it and reads the result through ServerSettings.Of. Problems are
 * measured by counting the log lines that name the settings file.
 */
using Salvo.Game.App;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Json;
using Salvo.Platform.Net;

namespace Salvo.Game.Tests.App;

public sealed class ServerSettingsTests : IDisposable
{
    private const string Local = "http://127.0.0.1:5787";
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// The writable root is the test's scratch folder, so a settings file must be written there
    /// before Of is called. Only the packaged root varies between tests.
    /// </summary>
    private HeadlessHost Host(string packagedRoot) => new(new EngineOptions
    {
        PackagedRoot = packagedRoot,
        WritableRoot = scratch.Path,
        LogToConsole = false,
        LogToFile = false,
    });

    /// <summary>
    /// Reads the logger's recent lines from memory, as the host writes its log neither to the
    /// console nor to a file.
    /// </summary>
    private int ErrorLines(Engine engine) => engine.Logger.RecentLines.Count(l => l.Contains(ServerSettings.FileName, StringComparison.Ordinal));

    /// <summary>
    /// A bad address costs one line and falls back alone, so two bad ones give two lines. A wrong
    /// type, a null or broken JSON gives one line. Timeouts out of range are moved to the nearest
    /// limit without a line: 0 becomes the shortest, 100000 the longest.
    /// </summary>
    [Theory]
    [InlineData("""{ "PublisherUrl": "https://pub.example/base", "StoreUrl": "http://store.example", "ConnectTimeoutSeconds": 2, "TimeoutSeconds": 9 }""",
        "https://pub.example/base", Local, "http://store.example", 2f, 9f, 0)]
    [InlineData("""{ "PublisherUrl": "pub.example", "PolicyUrl": "ftp://policy.example" }""", Local, Local, Local, 5f, 30f, 2)]
    [InlineData("""{ "ConnectTimeoutSeconds": 0, "TimeoutSeconds": 100000 }""", Local, Local, Local, ServerSettings.ShortestTimeout, ServerSettings.LongestTimeout, 0)]
    [InlineData("""{ "PublisherUrl": 7 }""", Local, Local, Local, 5f, 30f, 1)]
    [InlineData("""{ "PublisherUrl": null }""", Local, Local, Local, 5f, 30f, 1)]
    [InlineData("not json", Local, Local, Local, 5f, 30f, 1)]
    public void The_file_is_read_checked_and_a_bad_value_or_file_is_one_line_and_the_packaged_default(
        string file, string publisher, string policy, string store, float connect, float total, int errorLines)
    {
        scratch.Write(ServerSettings.FileName, file);
        using var host = Host(GameWorld.ShippedData);

        var settings = ServerSettings.Of(host.Engine);

        Assert.Equal((publisher, policy, store), (settings.PublisherUrl, settings.PolicyUrl, settings.StoreUrl));
        // Reading the settings also sets the timeouts of the engine's HTTP client, so they are
        // checked there.
        Assert.Equal(new HttpTimeouts(TimeSpan.FromSeconds(connect), TimeSpan.FromSeconds(total)), host.Engine.Http.Timeouts);
        Assert.Equal(errorLines, ErrorLines(host.Engine));
    }

    [Fact]
    public void A_missing_file_is_copied_from_the_package_whose_values_are_the_built_in_ones()
    {
        using var host = Host(GameWorld.ShippedData);

        var settings = ServerSettings.Of(host.Engine);

        // Three sources must agree here: the copied file, the settings in use and a freshly built
        // record. They are compared as serialized text, which covers each serialized value at
        // once.
        var copied = JsonRecords.Parse<ServerSettings>(File.ReadAllText(scratch.File(ServerSettings.FileName)), out var error);
        Assert.Null(error);
        Assert.Equal(JsonRecords.Serialize(new ServerSettings()), JsonRecords.Serialize(copied));
        Assert.Equal(JsonRecords.Serialize(new ServerSettings()), JsonRecords.Serialize(settings));
        Assert.Equal(0, ErrorLines(host.Engine));
    }

    [Fact]
    public void Without_a_packaged_file_the_built_in_values_serve_with_one_line()
    {
        // An empty packaged root leaves nothing to copy, so the built-in values are the last
        // resort.
        using var empty = new Scratch();
        using var host = Host(empty.Path);

        var settings = ServerSettings.Of(host.Engine);

        Assert.Equal(JsonRecords.Serialize(new ServerSettings()), JsonRecords.Serialize(settings));
        Assert.Equal(1, ErrorLines(host.Engine));
    }

    [Fact]
    public void The_command_line_replaces_only_the_publisher_for_the_run()
    {
        scratch.Write(ServerSettings.FileName, """{ "PublisherUrl": "http://127.0.0.1:8", "StoreUrl": "http://store.example" }""");
        using var host = Host(GameWorld.ShippedData);
        Assert.True(CommandLine.TryParse(["--publisher", "http://127.0.0.1:9"], out var options, out _));

        // Boot applies the command-line address to this engine, so it has to run before the
        // settings are read.
        GameLaunch.Boot(host.Engine, options, TextWriter.Null);

        var settings = ServerSettings.Of(host.Engine);
        Assert.Equal(("http://127.0.0.1:9", "http://store.example"), (settings.PublisherUrl, settings.StoreUrl));
        // The file keeps its own address, ending in :8, so the override to :9 was not saved.
        Assert.Contains("http://127.0.0.1:8", File.ReadAllText(scratch.File(ServerSettings.FileName)));
    }
}
