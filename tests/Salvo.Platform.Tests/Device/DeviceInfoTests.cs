using Salvo.Platform.Device;
using Xunit;

namespace Salvo.Platform.Tests.Device;

public sealed class DeviceInfoTests
{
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
        var device = new DeviceInfo(isDevelopment: true);
        int requests = 0;
        device.QuitRequested += () => requests++;

        device.Quit();

        Assert.Equal(1, requests);
        Assert.True(device.IsDevelopment);
    }

    [Fact]
    public void Quit_without_a_host_listener_is_harmless()
    {
        new DeviceInfo(isDevelopment: false).Quit();
    }
}
