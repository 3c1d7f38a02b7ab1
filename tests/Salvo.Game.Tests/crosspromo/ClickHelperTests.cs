/*
 * Checks the click events at the point where they reach Java: the tests call ClickHelper's static
 * methods, then read back the calls that the engine's Java bridge recorded for the log class. The
 * constructor makes a bare engine current and installs the simulated publisher SDK on it before an
 * event is sent. Calls are compared as text, while a bundle's values are taken straight from its
 * JavaMap.
 */
using GameCenter;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Bridge;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>The promotion events: their type from the name, the keys they carry and how their values cross to the log class.</summary>
public sealed class ClickHelperTests : IDisposable
{
    private readonly BareEngine bare = new();

    public ClickHelperTests()
    {
        bare.Engine.MakeCurrent();
        SimulatedPublisherSdk.Install(bare.Engine);
    }

    public void Dispose() => bare.Dispose();

    /// <summary>
    /// Renders the recorded calls as Member(arguments) in call order, keeping only the log class so
    /// that other Java traffic cannot disturb the comparison.
    /// </summary>
    private string[] LogCalls() => bare.Engine.Java.Calls
        .Where(call => call.ClassName == ClickHelper.KorLogUtilName)
        .Select(call => call.Member + "(" + string.Join(", ", call.Arguments.Select(SentEvents.Text)) + ")")
        .ToArray();

    /// <summary>
    /// The digit after gc_ decides: gc_10002 and the shorter gc_1001 both start with gc_1, so the
    /// length does not matter. The bare gc_ has only three characters and must give Unknown rather
    /// than fail.
    /// </summary>
    [Theory]
    [InlineData("gc_10002", ClickType.GameCenter)]
    [InlineData("gc_1001", ClickType.GameCenter)]
    [InlineData("gc_20004", ClickType.Tilvex)]
    [InlineData("gc_30003", ClickType.Splash)]
    [InlineData("gc_40001", ClickType.Unknown)]
    [InlineData("gc_", ClickType.Unknown)]
    [InlineData("00003 UI Home Show", ClickType.Unknown)]
    public void The_type_comes_from_the_first_four_characters_of_the_name(string name, ClickType type) =>
        Assert.Equal(type, ClickHelper.getClickType(name));

    [Fact]
    public void An_event_carries_its_name_and_type_then_only_the_values_it_has()
    {
        // Title and label are null here, so the text expected below lacks their keys altogether
        // instead of showing empty values.
        ClickHelper.LogEvent(ClickHelper._30003, null, "games.sample.puzzle", null);
        ClickHelper.LogEvent(ClickHelper._10002, "Sample Puzzle", "games.sample.puzzle", "new");
        ClickHelper.RecordClickTime("games.sample.puzzle", 2);

        Assert.Equal(
        [
            "LogEvent({name_s=gc_30003, type_s=Splash, target_pkg_name_s=games.sample.puzzle})",
            "LogEvent({name_s=gc_10002, type_s=GameCenter, game_label_s=new, title_s=Sample Puzzle, target_pkg_name_s=games.sample.puzzle})",
            "RecordClickTime(games.sample.puzzle, 2)",
        ], LogCalls());
    }

    [Fact]
    public void Whole_numbers_cross_as_longs_fractions_as_doubles_and_any_other_value_is_refused_by_its_key()
    {
        var bundle = ClickHelper.CreateAndroidBundleObject([new("install_num_l", 12), new("rate", 0.5f), new("new", true)])!;
        var map = (JavaMap)bundle.Body;
        // The element types count: as boxed objects, an int 12 does not equal 12L and a float 0.5f
        // does not equal 0.5d, so a missing conversion fails here.
        Assert.Equal([12L, 0.5d, true], map.Values.Select(entry => entry.Value));

        var refused = Assert.Throws<ArgumentException>(() => ClickHelper.CreateAndroidBundleObject([new("when", DateTime.MinValue)]));
        Assert.Equal(ClickHelper.BundleValueError + "when", refused.Message);
    }
}
