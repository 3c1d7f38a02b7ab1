/*
 * Puts a named pipe or an oversized file where the game expects one of its own files, starts a
 * world on that folder and checks that the problem costs one log line. One test covers files the
 * game appends to, the other the files it reads at start. The worlds are started inside
 * NoHang.Run, since opening a pipe with nobody at its other end can block for ever.
 */
using Salvo.Game.Ads.Sim;
using Salvo.Game.App;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Game.Tests.App;

/// <summary>
/// What stands in the data folder where the game expects a file: a named pipe or an oversized file
/// is one line, and the game plays on without it or with its defaults.
/// </summary>
public sealed class DataFolderEntriesTests : IDisposable
{
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData(Engine.LogFileName)]
    [InlineData(SimulatedPublisherSdk.LogFileName)]
    public async Task A_named_pipe_in_place_of_a_file_the_game_appends_to_is_one_line_and_the_game_goes_on(string file)
    {
        // Returning here lets the test pass on other systems without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(scratch.File("save"));
        NamedPipe.Make(scratch.File("save/" + file));

        // Ending the game writes the analytics still queued.
        var lines = await NoHang.Run(() =>
        {
            var world = GameWorld.Start(scratch.File("save"), logToFile: true);
            world.Host.Step(30);
            // Disposed before the lines are read, so that what the final writes log is among them.
            world.Dispose();
            return world.Engine.Logger.RecentLines;
        });

        // Single fails on none as well as on two, so the problem must be reported and must not be
        // repeated with each write.
        string line = Assert.Single(lines, line => line.Contains(file, StringComparison.Ordinal));
        Assert.Contains("it is a named pipe, not a file", line);
    }

    /// <summary>
    /// Each row is a file name with either a valid record or the pipe marker. The records differ
    /// from the defaults, so a file that was read after all would show in the settings.
    /// </summary>
    public static TheoryData<string, string> FilesReadAtStart => new()
    {
        { ServerSettings.FileName, """{ "PublisherUrl": "http://large.example" }""" },
        { AdSettings.FileName, """{ "FillRate": 0.25 }""" },
        { PublisherSdkSettings.FileName, """{ "IsEurope": true }""" },
        { ServerSettings.FileName, NamedPipeEntry },
        { AdSettings.FileName, NamedPipeEntry },
        { PublisherSdkSettings.FileName, NamedPipeEntry },
        { SimulatedSplashCloud.CacheFileName, NamedPipeEntry },
    };

    /// <summary>
    /// A marker for the test to branch on; it is never written to a file.
    /// </summary>
    private const string NamedPipeEntry = "a named pipe";

    [Theory]
    [MemberData(nameof(FilesReadAtStart))]
    public async Task A_file_read_at_start_that_is_a_named_pipe_or_past_its_cap_is_one_line_and_the_defaults(string file, string record)
    {
        string reason;
        if (record == NamedPipeEntry)
        {
            if (!OperatingSystem.IsLinux()) return;
            Directory.CreateDirectory(scratch.File("save"));
            NamedPipe.Make(scratch.File("save/" + file));
            reason = "it is a named pipe, not a file";
        }
        else
        {
            // A record the game would take, were it read whole: the spaces after it are still JSON.
            scratch.Write("save/" + file, record);
            // Fifty blocks of 1 MiB add 52,428,800 bytes of spaces, which takes the file past the
            // cap while its content stays valid JSON.
            using var large = new FileStream(scratch.File("save/" + file), FileMode.Append);
            var spaces = new byte[1 << 20];
            Array.Fill(spaces, (byte)' ');
            for (int k = 0; k < 50; k++) large.Write(spaces);
            reason = $"it is larger than {SettingsFile.MaxBytes} bytes";
        }

        using var world = await NoHang.Run(() => GameWorld.Start(scratch.File("save")));
        // The world was started inside NoHang.Run, so it is made current here before its objects
        // are looked up.
        world.Engine.MakeCurrent();
        var servers = ServerSettings.Of(world.Engine);
        var ads = world.Engine.FindSingleton<SimulatedAdNetwork>()!.Settings;
        var sdk = world.Engine.FindSingleton<SimulatedPublisherSdk>()!.Settings;

        // All three settings are compared whichever file was spoilt, so one bad file must not
        // disturb the others.
        Assert.Equal((new ServerSettings().PublisherUrl, new AdSettings().FillRate, false), (servers.PublisherUrl, ads.FillRate, sdk.IsEurope));
        // Together the two counts say that the one line naming the file is also the one giving the
        // reason.
        Assert.Equal(1, world.LogLinesContaining(file));
        Assert.Equal(1, world.LogLinesContaining($"{file} could not be read ({reason})"));
    }
}
