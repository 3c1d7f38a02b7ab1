/*
 * Checks how the simulated ad network's settings file is read, by booting the game on a given file
 * and looking at the settings the network ends up with, and that a boot without the file writes
 * one holding the defaults.
 */
using Salvo.Game.Ads.Sim;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Json;

namespace Salvo.Game.Tests.Ads;

public sealed class AdSettingsTests
{
    /// <summary>
    /// Values out of range are pulled to the nearest limit (7 becomes 1, -2 becomes 0), a missing
    /// one takes its default, and damaged text gives all three defaults and one log line.
    /// </summary>
    [Theory]
    [InlineData("""{ "FillRate": 0.5, "LoadDelaySeconds": 3, "AdSeconds": 8 }""", 0.5f, 3f, 8f, 0)]
    [InlineData("""{ "FillRate": 7, "LoadDelaySeconds": -2, "AdSeconds": 5000 }""", 1f, 0f, AdSettings.LongestWait, 0)]
    [InlineData("""{ "AdSeconds": 2 }""", 0.9f, 1.5f, 2f, 0)]
    [InlineData("""{ "FillRate": "lots" """, 0.9f, 1.5f, 5f, 1)]
    [InlineData("", 0.9f, 1.5f, 5f, 1)]
    public void The_settings_file_is_read_range_checked_and_a_damaged_one_gives_the_defaults(
        string file, float fill, float delay, float seconds, int errorLines)
    {
        using var rig = new AdRig(file);

        var settings = rig.Network.Settings;
        Assert.Equal((fill, delay, seconds), (settings.FillRate, settings.LoadDelaySeconds, settings.AdSeconds));
        Assert.Equal(errorLines, rig.LogLinesContaining($"{AdSettings.FileName} is damaged"));
    }

    [Fact]
    public void A_missing_settings_file_is_written_with_the_defaults()
    {
        using var scratch = new Scratch();
        // Starting and disposing the game is the whole action; the file is read only after
        // shutdown.
        using (GameWorld.Start(scratch.Path)) { }

        var written = JsonRecords.Parse<AdSettings>(File.ReadAllText(scratch.File(AdSettings.FileName)), out var error);
        Assert.Null(error);
        Assert.Equal((0.9f, 1.5f, 5f), (written!.FillRate, written.LoadDelaySeconds, written.AdSeconds));
    }
}
