/*
 * Checks what each KORAnalytics form sends to the publisher SDK and what it logs. Forms holds a
 * call, the expected event and the expected debug line; the theory runs each row on a development
 * engine of its own, and the release test runs them all in order on one engine. The calls are
 * static, so a PublisherRig has to exist before a row's action runs.
 */
using Salvo.Game.Analytics;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Publisher;

/// <summary>The event reporter's forms: the parameters each sends under which keys, and its debug line.</summary>
public sealed class KORAnalyticsTests : IDisposable
{
    private readonly Scratch folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The actions are lambdas, so building the table calls nothing. Integers go under
    /// position_x_l, position_y_l and selection_position_l in argument order, and a string goes
    /// under flag_s. The debug lines are compared as fixed text: with 1, 2, 3 all three values are
    /// sent, but the line shows just the first two.
    /// </summary>
    public static TheoryData<Action, string, string> Forms => new()
    {
        { () => KORAnalytics.Click("00003 UI Home Show"), "logClick(00003 UI Home Show)", "----------ClickRecordInt(string name)name:00003 UI Home Show" },
        { () => KORAnalytics.ClickRecordInt("00024 Per User Infinite Score", 41), "logClick(00024 Per User Infinite Score, {position_x_l=41})",
            "----------ClickRecordInt(string name, int value, AnalyticsType type)name:00024 Per User Infinite Score value:41" },
        { () => KORAnalytics.ClickRecordInt("00019 Play Per Level Times", 12, -3), "logClick(00019 Play Per Level Times, {position_x_l=12, position_y_l=-3})",
            "----------ClickRecordInt(string name, int value1,int value2, AnalyticsType type)name:00019 Play Per Level Times value1:12 value2:-3" },
        { () => KORAnalytics.ClickRecordInt("e", 1, 2, 3), "logClick(e, {position_x_l=1, position_y_l=2, selection_position_l=3})",
            "----------ClickRecordInt(string name, int value1,int value2, AnalyticsType type)name:e value1:1 value2:2" },
        { () => KORAnalytics.ClickRecordString("00031 Fps Per Game", "59.5"), "logClick(00031 Fps Per Game, {flag_s=59.5})",
            "----------ClickRecordInt(string name, int value, AnalyticsType type)name:00031 Fps Per Game value:59.5" },
        { () => KORAnalytics.ClickRecordString("e", "gold", 7), "logClick(e, {flag_s=gold, position_x_l=7})",
            "----------ClickRecordInt(string name, string value,int valuei, AnalyticsType type)name:e values:gold valuei:7" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_sends_its_values_under_the_fixed_keys_and_a_development_build_logs_its_line(Action report, string sent, string debugLine)
    {
        using var rig = new PublisherRig(folder, dev: true);

        report();

        Assert.Equal([sent], SentEvents.Of(rig.Engine));
        Assert.Contains(debugLine, rig.Engine.Logger.RecentLines);
    }

    [Fact]
    public void A_release_build_sends_every_form_and_logs_none()
    {
        using var rig = new PublisherRig(folder);

        foreach (var row in Forms) ((Action)row[0])();

        // Comparing the whole sequence also proves that no form sends a second event and that the
        // order of the calls is kept.
        Assert.Equal(Forms.Select(row => (string)row[1]), SentEvents.Of(rig.Engine));
        Assert.DoesNotContain(rig.Engine.Logger.RecentLines, line => line.StartsWith("----------ClickRecordInt", StringComparison.Ordinal));
    }
}
