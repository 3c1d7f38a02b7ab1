/*
 * Checks the version text, the quit request and the persistent device identifier of DeviceInfo.
 * Quit and version need no files, while the identifier test opens several stores over a scratch
 * folder to imitate separate runs.
 */
using Salvo.Platform.Device;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;
using Salvo.Platform.Tests.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Device;

public sealed class DeviceInfoTests
{
    /// <summary>
    /// Passes null where the identifier test passes a file path, so these tests leave no
    /// preferences behind.
    /// </summary>
    private static KeyValueStore InMemory() => new(null, new Logger(null, toConsole: false));

    /// <summary>
    /// The text is cut at the plus sign, and a pre-release suffix such as "-beta.2" survives. Null,
    /// empty text or nothing before the plus falls back to "1.0.0".
    /// </summary>
    [Theory]
    [InlineData("2.3.1+4f1c9e0a", "2.3.1")]
    [InlineData("2.3.1-beta.2", "2.3.1-beta.2")]
    [InlineData(null, "1.0.0")]
    [InlineData("", "1.0.0")]
    [InlineData("+abc", "1.0.0")]
    public void Version_drops_build_metadata(string? informational, string expected)
    {
        Assert.Equal(expected, DeviceInfo.CleanVersion(informational));
    }

    [Fact]
    public void Quit_asks_the_host()
    {
        var device = new DeviceInfo(isDevelopment: true, InMemory());
        int requests = 0;
        device.QuitRequested += () => requests++;

        device.Quit();

        Assert.Equal(1, requests);
        Assert.True(device.IsDevelopment);
    }

    /// <summary>
    /// Nothing subscribes to QuitRequested here, so the test passes as long as Quit does not throw.
    /// </summary>
    [Fact]
    public void Quit_without_a_host_listener_is_harmless()
    {
        new DeviceInfo(isDevelopment: false, InMemory()).Quit();
    }

    [Fact]
    public void The_unique_identifier_is_made_once_and_kept_across_runs_in_the_preferences()
    {
        using var folder = new TempFolder();
        using var log = new Logger(null, toConsole: false);
        // The identifier is read before the second store opens the same file, and nothing here
        // saves or closes the first store, so reading it must be enough to persist it.
        string first = new DeviceInfo(false, new KeyValueStore(folder.File("prefs.json"), log)).DeviceUniqueIdentifier;

        var later = new DeviceInfo(false, new KeyValueStore(folder.File("prefs.json"), log));
        string other = new DeviceInfo(false, new KeyValueStore(folder.File("other.json"), log)).DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, later.DeviceUniqueIdentifier);
        // A second read on the same instance guards against making a new identifier per call.
        Assert.Equal(first, later.DeviceUniqueIdentifier);
        Assert.NotEqual(first, other);
    }
}
