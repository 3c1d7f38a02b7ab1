/*
 * Runs the sweep on a real scratch folder holding leftovers, look-alike names, links and a named
 * pipe, then checks the returned count, the disk and the logger's recent lines. xUnit builds a new
 * instance for each test, so each starts with its own data/GameCenter tree and an elsewhere folder
 * beside it. Names to be removed come from TempFileSweep's own helpers, which ties the tests to
 * the naming rule the sweep matches.
 */
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Tests.Storage;

/// <summary>The start-up sweep of leftover temporary files stays in the data folder's own tree and removes only regular files.</summary>
public sealed class TempFileSweepTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Logger logger = new(null, toConsole: false);

    public TempFileSweepTests()
    {
        Directory.CreateDirectory(temp.File("data/GameCenter"));
        Directory.CreateDirectory(temp.File("elsewhere"));
    }

    public void Dispose()
    {
        logger.Dispose();
        temp.Dispose();
    }

    private static string Leftover(string name) => TempFileSweep.TemporaryNameFor(name);

    [Fact]
    public void Leftovers_in_the_tree_go_and_everything_else_stays()
    {
        string[] leftovers =
        [
            temp.File("data/" + Leftover("progress.json")),
            temp.File("data/GameCenter/" + Leftover("icon.png")),
            // An interrupted download's partial file.
            temp.File("data/GameCenter/" + TempFileSweep.PartialDownloadNameFor("banner.png")),
        ];
        // Near misses: no suffix, upper-case hex digits, too few digits, and a short .part- name.
        // Matching on ".tmp-" or ".part-" alone would delete the last three.
        string[] kept =
        [
            temp.File("data/progress.json"),
            temp.File("data/progress.json.tmp-0123456789ABCDEF0123456789ABCDEF"),
            temp.File("data/progress.json.tmp-0123"),
            temp.File("data/clip.mp4.part-01234567"),
        ];
        foreach (string file in leftovers.Concat(kept)) File.WriteAllText(file, "{}");

        // The count of 3 includes two files in GameCenter, so subfolders are swept too.
        Assert.Equal(3, TempFileSweep.Run(temp.File("data"), logger));

        Assert.All(leftovers, file => Assert.False(File.Exists(file), file));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
        Assert.Single(logger.RecentLines, line => line.StartsWith("Removed 3 temporary file(s)", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Links_are_neither_followed_nor_what_they_lead_to_deleted()
    {
        if (OperatingSystem.IsWindows()) return;
        string outside = temp.File("elsewhere/" + Leftover("notes.txt"));
        File.WriteAllText(outside, "not the game's");
        Directory.CreateSymbolicLink(temp.File("data/linked-folder"), temp.File("elsewhere"));
        // Following this link would walk the whole file system.
        Directory.CreateSymbolicLink(temp.File("data/GameCenter/disk"), "/");
        File.CreateSymbolicLink(temp.File("data/" + Leftover("settings.json")), outside);
        string inside = temp.File("data/" + Leftover("preferences.json"));
        File.WriteAllText(inside, "{}");

        int removed = await NoHang.Run(() => TempFileSweep.Run(temp.File("data"), logger));

        // The link named like a leftover adds nothing to the count; the one removal is the regular
        // file.
        Assert.Equal(1, removed);
        Assert.False(File.Exists(inside));
        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.True(Directory.Exists(temp.File("data/linked-folder")));
    }

    [Fact]
    public async Task A_named_pipe_named_like_a_leftover_is_left_alone()
    {
        if (!OperatingSystem.IsLinux()) return;
        string pipe = NamedPipe.Make(temp.File("data/" + Leftover("analytics.jsonl")));

        // Opening a pipe that has no writer blocks, so the sweep must judge the entry without
        // reading it.
        int removed = await NoHang.Run(() => TempFileSweep.Run(temp.File("data"), logger));

        Assert.Equal(0, removed);
        Assert.True(File.Exists(pipe));
        Assert.Empty(logger.RecentLines);
    }
}
