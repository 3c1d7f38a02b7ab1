/*
 * Checks that SaveJournal lands a group of saves together and finishes an interrupted group from
 * its journal file. Writes inside a Together scope are held until the outermost scope is disposed;
 * outside a scope they go to disk at once. Replay reads the journal left in the writable folder,
 * applies all of its entries or none, and then removes it or sets it aside.
 */
using System.Text.Json;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class SaveJournalTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly Logger _log = new(null, toConsole: false);

    private string Journal => _temp.File(SaveJournal.FileName);

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    /// <summary>
    /// Accepts every text, so these tests depend on the journal alone and not on a content check.
    /// </summary>
    private static bool Any(string text) => true;

    [Fact]
    public void Saves_made_together_wait_for_the_outermost_scope_and_then_all_land()
    {
        var saves = new SaveJournal(new DataFolders(_temp.Path, _temp.Path), _log);
        using (saves.Together())
        {
            saves.Write(_temp.File("a.json"), "{\"a\":1}", Any, out _);
            // Disposing this inner scope must not release anything, which the empty folder two
            // lines below confirms.
            using (saves.Together()) saves.Write(_temp.File("b.json"), "{\"b\":1}", Any, out _);
            saves.Write(_temp.File("a.json"), "{\"a\":2}", Any, out _);
            Assert.Empty(_temp.EntriesExcept());
        }

        Assert.Equal(("{\"a\":2}", "{\"b\":1}"), (File.ReadAllText(_temp.File("a.json")), File.ReadAllText(_temp.File("b.json"))));
        // Only the last text for a.json was written: had {"a":1} landed first, an a.json.prev
        // would stand here. The journal must be gone as well.
        Assert.Equal(["a.json", "b.json"], _temp.EntriesExcept().Order());
        Assert.Empty(_log.RecentLines);
    }

    [Fact]
    public void An_action_a_kill_cut_short_is_finished_on_the_next_start_and_its_files_keep_their_previous_generation()
    {
        // The state after a kill: the journal holds the new count of 100, but the file still has
        // 1100, which Replay must move to ".prev".
        File.WriteAllText(_temp.File("shells.json"), "{\"n\":1100}");
        File.WriteAllText(Journal, Entries(("shells.json", "{\"n\":100}"), ("skins.json", "{\"owned\":[1]}")));

        new SaveJournal(new DataFolders(_temp.Path, _temp.Path), _log).Replay();

        Assert.Equal("{\"n\":100}", File.ReadAllText(_temp.File("shells.json")));
        Assert.Equal("{\"n\":1100}", File.ReadAllText(_temp.File("shells.json.prev")));
        Assert.Equal("{\"owned\":[1]}", File.ReadAllText(_temp.File("skins.json")));
        Assert.False(File.Exists(Journal));
        Assert.Contains("shells.json, skins.json", Assert.Single(_log.RecentLines));
    }

    // A journal the game did not write is never applied: nothing lands, it is kept aside.
    [Theory]
    [InlineData("[{\"file\":\"../outside.json\",\"text\":\"{}\"}]")]
    [InlineData("[{\"file\":\"/etc/outside.json\",\"text\":\"{}\"}]")]
    [InlineData("[{\"file\":\".hidden\",\"text\":\"{}\"}]")]
    [InlineData("[{\"file\":\"a.json\",\"text\":\"{}\"},{\"file\":\"b.json\"}]")]
    [InlineData("[{\"file\":\"a.json\",\"text\":\"{}\"},{\"fi")]
    [InlineData("{\"file\":\"a.json\"}")]
    public void A_damaged_journal_applies_none_of_it_and_is_kept_aside(string text)
    {
        File.WriteAllText(Journal, text);

        new SaveJournal(new DataFolders(_temp.Path, _temp.Path), _log).Replay();

        // The single remaining entry shows that nothing landed, not even a.json in the rows where
        // its own entry is complete.
        Assert.Equal([SaveJournal.FileName + ".corrupt.1"], _temp.EntriesExcept());
        Assert.Contains("applied none of it", Assert.Single(_log.RecentLines));
    }

    [Fact]
    public void A_save_that_fails_is_reported_until_the_next_one_lands()
    {
        var saves = new SaveJournal(new DataFolders(_temp.Path, _temp.Path), _log);
        // A folder at the target path keeps the file from being put there, so the write fails.
        Directory.CreateDirectory(_temp.File("blocked.json"));

        Assert.False(saves.Write(_temp.File("blocked.json"), "{}", Any, out _));
        Assert.True(saves.IsFailing);
        Assert.True(saves.Write(_temp.File("free.json"), "{}", Any, out _));
        // A success clears the flag even though it was for another file and "blocked.json" is
        // still unsaved.
        Assert.False(saves.IsFailing);
    }

    /// <summary>
    /// Builds journal text in the form Replay reads: a JSON array of objects, each with "file" and
    /// "text".
    /// </summary>
    private static string Entries(params (string File, string Text)[] entries) =>
        JsonSerializer.Serialize(entries.Select(e => new Dictionary<string, string> { ["file"] = e.File, ["text"] = e.Text }));
}
