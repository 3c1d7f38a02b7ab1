/*
 * Pins down how the oracle judges a value that changed between two readings of a data folder.
 * Judge gets the values before and after, the names of the damaged files and the log lines, and
 * yields a failure for each loss it does not excuse. The table varies damage and log around one
 * lost value, and the last test checks on its own which lines count as a warning for a file.
 */
using Salvo.SaveFuzz.Cases;
using Salvo.SaveFuzz.State;

namespace Salvo.SaveFuzz.Tests;

/// <summary>The fuzzer's rule of when a value may be gone: only with both copies of its save damaged, and a warning naming the file.</summary>
public sealed class OracleTests
{
    private const string Preferences = "preferences.json";
    private const string Previous = "preferences.json.prev";
    private const string Warning = "14:00:00.000 [W] Preferences file '/data/preferences.json' is damaged (the file is cut off); kept 0 readable values.";
    private const string Unrelated = "14:00:00.000 [W] No server answers at http://127.0.0.1:5787; working offline until it does";

    private static readonly Valuable Shells = new("shells", Preferences, "3150");
    /// <summary>
    /// Kept in every case of the table, so a failure there can only concern the shells.
    /// </summary>
    private static readonly Valuable Skin = new("skin 1 owned", "BallSkinJson.txt", "yes");

    /// <summary>
    /// Columns are the situation, the damaged files, the log and the expected reason, where null
    /// means no failure. For example, damage to preferences.json and servers.json leaves
    /// preferences.json.prev intact, so losing shells is a failure even with the warning logged.
    /// </summary>
    public static TheoryData<string, string[], string[], string?> Cases => new()
    {
        { "value kept, file damaged", [Preferences], [], null },
        { "file damaged, its .prev intact, warned", [Preferences, "servers.json"], [Warning], Failure.LossBesideGoodCopy },
        { "only the .prev damaged, warned", [Previous], [Warning], Failure.LossBesideGoodCopy },
        { "only a settings file damaged", ["servers.json"], [], Failure.LossBesideGoodCopy },
        { "both copies damaged, no line", [Preferences, Previous], [], Failure.SilentLoss },
        { "both copies damaged, a line about something else", [Preferences, Previous], [Unrelated], Failure.SilentLoss },
        { "both copies damaged, the file named in a line that is not a warning", [Preferences, Previous], ["14:00:00.000 [D] read preferences.json"], Failure.SilentLoss },
        { "both copies damaged, warned", [Preferences, Previous], [Unrelated, Warning], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_lost_value_passes_only_when_both_copies_were_damaged_and_a_warning_names_the_file(string situation, string[] damaged, string[] log, string? reason)
    {
        // The situation's text selects the reading, so renaming that row must be done here too. In
        // the other rows shells drop from 3150 to 300 and the order is swapped, so values have to
        // be matched by name and not by position.
        var after = situation == "value kept, file damaged" ? new[] { Shells, Skin } : new[] { Skin, Shells with { Value = "300" } };

        var failures = Oracle.Judge([Shells, Skin], after, damaged.ToHashSet(), log).ToList();

        // SingleOrDefault gives null for no failure and throws on two, so one loss must be
        // reported once.
        Assert.Equal(reason, failures.SingleOrDefault()?.Reason);
    }

    [Fact]
    public void A_value_missing_from_the_reading_counts_as_lost_and_the_report_says_what_it_was()
    {
        // The skin is absent from the second reading and no file was damaged, so its good copies
        // make this a loss without excuse.
        var failure = Assert.Single(Oracle.Judge([Shells, Skin], [Shells], new HashSet<string>(), []));

        Assert.Equal(Failure.LossBesideGoodCopy, failure.Reason);
        Assert.StartsWith("skin 1 owned yes -> none", failure.Detail, StringComparison.Ordinal);
    }

    /// <summary>
    /// A line with the word settings counts for LocalizedJson.txt without its file name, but not
    /// for LevelSaveJson.txt. An [E] line counts as well as a [W] one.
    /// </summary>
    [Theory]
    [InlineData("LocalizedJson.txt", "14:00:00.000 [W] settings: sign-in day 9 is outside the cycle; day 1 is due", true)]
    [InlineData("LocalizedJson.txt", "14:00:00.000 [E] LocalizedJson.txt could not be read", true)]
    [InlineData("LevelSaveJson.txt", "14:00:00.000 [W] settings: sign-in day 9 is outside the cycle; day 1 is due", false)]
    public void The_settings_record_counts_as_named_by_its_own_word(string file, string line, bool warned) =>
        Assert.Equal(warned, Oracle.Warned(file, [line]));
}
