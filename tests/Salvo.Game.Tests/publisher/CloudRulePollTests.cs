/*
 * Runs the helper's cloud rule routine by hand in a started world and looks at what reaches the
 * receiver, the log and the recorded SDK calls. The rule comes from a settings file in the save
 * folder, which is written before the world starts.
 */
using Salvo.Game.Ads;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Publisher;

/// <summary>The ad helper's poll of the cloud rule, started by hand as the game never does.</summary>
public sealed class CloudRulePollTests
{
    /// <summary>
    /// The wait is one second longer than the poll interval, so the routine asks twice: once at the
    /// start and once after 30 seconds. Each row therefore expects either two deliveries or two
    /// warnings.
    /// </summary>
    [Theory]
    [InlineData("""{ "CloudFiles": { "Quillfen.g": "cap 3" } }""", new[] { "cap 3", "cap 3" }, 2, 0)]
    [InlineData("""{ "CloudFiles": { "Quillfen.g": "" } }""", new string[0], 0, 2)]
    [InlineData("""{ }""", new string[0], 0, 2)]
    public void The_rule_goes_to_its_receiver_every_30_seconds_and_a_missing_one_is_a_warning(string settings, string[] received, int updated, int notFound)
    {
        // Locals declared with using are disposed in reverse order, so the world shuts down before
        // its folder is removed.
        using var folder = new Scratch();
        folder.Write("save/" + PublisherSdkSettings.FileName, settings);
        using var world = GameWorld.Start(folder.File("save"));
        var helper = KORADHelper.Instance();
        var heard = new List<string>();
        helper.onCloudControlUpdated = heard.Add;

        helper.StartRoutine(helper.UpdateCloudControl());
        world.Host.StepSeconds(KORADHelper.CloudRulePollSeconds + 1f);

        Assert.Equal(received, heard);
        Assert.Equal(updated, world.LogLinesContaining("Cloud Rule Updated"));
        Assert.Equal(notFound, world.LogLinesContaining("Cloud Rule Not Found?"));
    }

    /// <summary>
    /// With no receiver set, the routine must not even request the file, and it logs neither
    /// message. Both begin with the words counted here, so one check covers the two.
    /// </summary>
    [Fact]
    public void Without_a_receiver_the_poll_asks_for_nothing()
    {
        using var folder = new Scratch();
        using var world = GameWorld.Start(folder.File("save"));
        var helper = KORADHelper.Instance();

        helper.StartRoutine(helper.UpdateCloudControl());
        world.Host.StepSeconds(KORADHelper.CloudRulePollSeconds + 1f);

        Assert.DoesNotContain(SentEvents.Of(world.Engine), call => call.StartsWith("getCloudFileContent", StringComparison.Ordinal));
        Assert.Equal(0, world.LogLinesContaining("Cloud Rule"));
    }
}
