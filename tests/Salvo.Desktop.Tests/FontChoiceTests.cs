/*
 * Checks two font decisions without opening a window: which loaded size a label of a given height
 * uses, and which font file is picked from an override and a list of candidates. File existence is
 * passed in as a delegate and the candidates as a sequence, so the search runs on made-up paths
 * and its probing can be watched.
 */
using Salvo.Platform.Logging;

namespace Salvo.Desktop.Tests;

public class FontChoiceTests
{
    [Theory]
    [InlineData(1f, 24)]
    [InlineData(23.9f, 24)]
    [InlineData(24f, 24)]
    [InlineData(24.1f, 48)]
    [InlineData(60f, 96)]
    [InlineData(160f, 160)]
    [InlineData(400f, 160)]   // past the largest size it scales up rather than failing
    public void Labels_use_the_smallest_loaded_size_at_least_their_height(float pixelHeight, int expectedSize)
    {
        int index = FontSet.PickIndex(FontSet.PixelSizes, pixelHeight);

        Assert.Equal(expectedSize, FontSet.PixelSizes[index]);
    }

    /// <summary>
    /// A blank override counts as unset, so it brings no warning, while a missing one warns even
    /// when a candidate is then found. The .ttc row shows that an existing file can still be passed
    /// over for its type, and that the extension's case does not matter.
    /// </summary>
    public static TheoryData<string?, string[], string[], string?, bool> Searches => new()
    {
        // override        candidates                           files that exist                 found            warns
        { "/my/font.ttf", new[] { "/sys/a.ttf" }, new[] { "/my/font.ttf", "/sys/a.ttf" }, "/my/font.ttf", false },
        { "/gone.ttf", new[] { "/sys/a.ttf", "/sys/b.ttf" }, new[] { "/sys/b.ttf" }, "/sys/b.ttf", true },
        { "  ", new[] { "/sys/a.ttf" }, new[] { "/sys/a.ttf" }, "/sys/a.ttf", false },
        { null, new[] { "/sys/set.ttc", "/sys/c.OTF" }, new[] { "/sys/set.ttc", "/sys/c.OTF" }, "/sys/c.OTF", false },
        { null, new[] { "/sys/a.ttf" }, Array.Empty<string>(), null, false },
        { "/gone.ttf", Array.Empty<string>(), Array.Empty<string>(), null, true },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void The_override_wins_and_otherwise_the_first_loadable_existing_font(
        string? overridePath, string[] candidates, string[] existing, string? expected, bool warns)
    {
        var log = new Logger(null, toConsole: false);

        var found = FontLocator.Find(overridePath, candidates, existing.Contains, log);

        Assert.Equal(expected, found);
        // The warning is recognised by the override variable's name appearing in the log, so other
        // log lines do not count.
        Assert.Equal(warns, log.RecentLines.Any(line => line.Contains(FontLocator.OverrideVariable)));
    }

    [Fact]
    public void Candidates_after_the_one_found_are_never_probed()
    {
        var probed = new List<string>();

        FontLocator.Find(null, Probe(), _ => true, new Logger(null, toConsole: false));

        Assert.Equal(new[] { "/first.ttf" }, probed);

        // An iterator runs only as far as its caller pulls, so the list records how many
        // candidates Find asked for; copying them all first would add the second path.
        IEnumerable<string> Probe()
        {
            foreach (var path in new[] { "/first.ttf", "/second.ttf" })
            {
                probed.Add(path);
                yield return path;
            }
        }
    }
}
