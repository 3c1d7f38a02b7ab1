/*
 * Checks how KeyValueStore keeps ints and strings in a JSON file, and what it rescues when that
 * file is damaged. Most tests change a store or plant bytes on disk, then open a new store on the
 * same path, since loading happens in the constructor. A ".prev" file beside the main one holds
 * the previous generation, and damaged files are set aside as ".corrupt.N". One logger serves all
 * stores of a test, so the number of RecentLines shows whether a later open complained again.
 */
using System.Text;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly Logger _log = new(null, toConsole: false);

    private string PrefsPath => _temp.File("prefs.json");

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        // Save is not called before reopening, so each Set has to reach the disk by itself.
        var store = new KeyValueStore(PrefsPath, _log);
        store.SetInt("GameTime", 2);
        store.SetInt("Best", -7);
        // Quotes, a backslash and a non-ASCII letter have to come through JSON escaping and UTF-8
        // unchanged.
        store.SetString("Name", "Zoë \"the\" \\ player");
        store.SetString("Empty", "");

        var reopened = new KeyValueStore(PrefsPath, _log);

        Assert.Equal(2, reopened.GetInt("GameTime"));
        Assert.Equal(-7, reopened.GetInt("Best"));
        Assert.Equal("Zoë \"the\" \\ player", reopened.GetString("Name"));
        // An empty string is a stored value, not an absent key.
        Assert.True(reopened.HasKey("Empty"));
        Assert.Empty(_log.RecentLines);
    }

    [Fact]
    public void Without_a_file_values_live_in_memory_and_nothing_is_written_or_logged()
    {
        var store = new KeyValueStore(null, _log);
        store.SetInt("GameTime", 2);
        store.SetString("Name", "p");
        store.Save();

        Assert.Equal(2, store.GetInt("GameTime"));
        Assert.Equal("p", store.GetString("Name"));
        // Save was called as well, yet the temporary folder must still hold nothing.
        Assert.Empty(_temp.EntriesExcept());
        Assert.Empty(_log.RecentLines);
    }

    [Fact]
    public void Ints_and_strings_are_separate_namespaces()
    {
        var store = new KeyValueStore(PrefsPath, _log);
        store.SetString("Level", "five");

        // The string under "Level" is invisible to GetInt, which gives the caller's default of 9,
        // while HasKey finds a key of either kind.
        Assert.Equal(9, store.GetInt("Level", 9));
        Assert.Equal("five", store.GetString("Level", "x"));
        Assert.True(store.HasKey("Level"));
        Assert.Equal("fallback", store.GetString("Missing", "fallback"));
        Assert.False(store.HasKey("Missing"));

        // "Level" now exists both as an int and as a string, and a single DeleteKey has to remove
        // the two.
        store.SetInt("Level", 5);
        store.DeleteKey("Level");

        Assert.False(store.HasKey("Level"));
        // Gone from the previous generation too, so the next start reads no damage and brings nothing back.
        Assert.False(new KeyValueStore(PrefsPath, _log).HasKey("Level"));
        Assert.Empty(_log.RecentLines);
    }

    [Fact]
    public void DeleteAll_is_persisted()
    {
        var store = new KeyValueStore(PrefsPath, _log);
        store.SetInt("A", 1);
        store.SetString("B", "b");

        store.DeleteAll();

        var reopened = new KeyValueStore(PrefsPath, _log);
        Assert.False(reopened.HasKey("A"));
        Assert.False(reopened.HasKey("B"));
    }

    [Fact]
    public void File_has_sorted_keys_regardless_of_insertion_order()
    {
        var store = new KeyValueStore(PrefsPath, _log);
        // "b" and "B" are different keys, so neither write replaces the other.
        store.SetInt("b", 2);
        store.SetInt("B", 1);
        store.SetInt("a", 3);
        store.SetString("z", "1");
        store.SetString("y", "2");

        string json = File.ReadAllText(PrefsPath);

        // Ordinal order: upper case before lower case.
        Assert.True(json.IndexOf("\"B\"") < json.IndexOf("\"a\"") && json.IndexOf("\"a\"") < json.IndexOf("\"b\""), json);
        Assert.True(json.IndexOf("\"y\"") < json.IndexOf("\"z\""), json);
    }

    [Fact]
    public void Missing_file_gives_empty_store_silently()
    {
        var store = new KeyValueStore(PrefsPath, _log);

        Assert.False(store.HasKey("anything"));
        Assert.Empty(_log.RecentLines);
        // Opening a store only reads; the file first appears with a write.
        Assert.False(File.Exists(PrefsPath));
    }

    // The value of "GameTime" that must survive each damaged file, or null when none can be read.
    public static TheoryData<byte[], int?> CorruptContents => new()
    {
        { Encoding.UTF8.GetBytes("{\"ints\":{\"GameTime\":2},\"stri"), 2 },
        { Encoding.UTF8.GetBytes("{\"ints\":{\"GameTime\":2,\"Num"), 2 },
        { Array.Empty<byte>(), null },
        { new byte[] { 0xFF, 0xFE, 0x00, 0x81, 0x7B, 0xC3, 0x28, 0x00, 0x9F }, null },
        { Encoding.UTF8.GetBytes("[1,2,3]"), null },
        { Encoding.UTF8.GetBytes("{\"ints\":{\"GameTime\":\"2\"}}"), null },
        { Encoding.UTF8.GetBytes("{\"ints\":{\"GameTime\":2.5}}"), null },
        { Encoding.UTF8.GetBytes("{\"ints\":{\"GameTime\":99999999999}}"), null },
        { Encoding.UTF8.GetBytes("{\"ints\":{\"Bad\":{\"x\":1},\"GameTime\":2}}"), 2 },
        { Encoding.UTF8.GetBytes("{\"ints\":{\"GameTime\":2},\"strings\":{\"Name\":7}}"), 2 },
        { Encoding.UTF8.GetBytes("{\"ints\":[]}"), null },
        { Encoding.UTF8.GetBytes("{\"ints\":{\"GameTime\":2" + new string(' ', 5 * 1024 * 1024) + "}}"), null },
    };

    /// <summary>
    /// Values are rescued one by one: text cut off after "GameTime":2 still yields 2, and a bad
    /// neighbour does not spoil it. A number in quotes, 2.5, and 99999999999, which is above the
    /// int maximum of 2147483647, yield nothing. The row padded with 5 MiB of spaces is well-formed
    /// JSON, so its size alone makes it unreadable.
    /// </summary>
    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void A_damaged_file_keeps_every_value_that_reads_and_is_backed_up_with_one_warning(byte[] content, int? gameTime)
    {
        File.WriteAllBytes(PrefsPath, content);
        // Slot 1 is taken beforehand, so the backup has to go to ".corrupt.2" and leave the older
        // one as it was.
        File.WriteAllText(PrefsPath + ".corrupt.1", "an older bad file");

        var store = new KeyValueStore(PrefsPath, _log);

        // HasKey is asked first because GetInt alone could not tell a lost value from a stored 0.
        Assert.Equal(gameTime, store.HasKey("GameTime") ? store.GetInt("GameTime") : null);
        Assert.False(store.HasKey("Name"));
        string warning = Assert.Single(_log.RecentLines);
        Assert.Contains(PrefsPath, warning);
        Assert.Equal("an older bad file", File.ReadAllText(PrefsPath + ".corrupt.1"));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".corrupt.2"));
        // The mended file reads cleanly next time.
        var reopened = new KeyValueStore(PrefsPath, _log);
        Assert.Equal(gameTime, reopened.HasKey("GameTime") ? reopened.GetInt("GameTime") : null);
        // Still one line in the shared log, so the second open added no warning.
        Assert.Single(_log.RecentLines);
    }

    [Fact]
    public void A_damaged_file_takes_what_it_lacks_from_the_previous_generation()
    {
        var store = new KeyValueStore(PrefsPath, _log);
        // The second SetInt replaces a file that held only NumShell 40, and that content becomes
        // ".prev". GameTime 1 therefore never gets into the previous copy.
        store.SetInt("NumShell", 40);
        store.SetInt("GameTime", 1);
        Assert.Contains("\"NumShell\": 40", File.ReadAllText(PrefsPath + ".prev"));
        File.WriteAllText(PrefsPath, "{\"ints\":{\"GameTime\":3,\"NumSh");

        var reopened = new KeyValueStore(PrefsPath, _log);

        // NumShell 40 comes from ".prev", because its key is cut off in the file, while GameTime 3
        // is still readable there and is kept.
        Assert.Equal((40, 3), (reopened.GetInt("NumShell"), reopened.GetInt("GameTime")));
        Assert.Contains("last good copy", Assert.Single(_log.RecentLines));
    }

    /// <summary>
    /// Holds both sections and all three values that the damage rows expect back.
    /// </summary>
    private const string GoodCopy = "{\"ints\":{\"GameTime\":2,\"NumShell\":3100},\"strings\":{\"Id\":\"p1\"}}";

    // Damage that reads as a valid document, or no document at all, beside a good previous copy.
    public static TheoryData<string, byte[]?> DamageTheLastCopyMends => new()
    {
        { "a bad byte in a section name", [.. "{\"in"u8, 0xFF, .. "s\":{\"NumShell\":300},\"strings\":{}}"u8] },
        { "a bad byte in a value", [.. "{\"ints\":{},\"strings\":{\"Id\":\"p"u8, 0xFF, .. "\"}}"u8] },
        { "a section the store does not know", "{\"intz\":{\"NumShell\":3100},\"strings\":{}}"u8.ToArray() },
        { "an empty object", "{}"u8.ToArray() },
        { "a section missing", "{\"strings\":{\"Id\":\"p1\"}}"u8.ToArray() },
        { "a key missing", "{\"ints\":{\"GameTime\":2},\"strings\":{\"Id\":\"p1\"}}"u8.ToArray() },
        { "the file gone", null },
    };

    /// <summary>
    /// Most of these files would parse without error, so damage is also recognised by comparing
    /// with ".prev": a key or section found only there counts as lost. That rule depends on
    /// DeleteKey and DeleteAll clearing the previous copy too, or deleted keys would come back. In
    /// the first row the 300 sits under a broken section name and must not win over 3100.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamageTheLastCopyMends))]
    public void Damage_beside_a_good_previous_copy_takes_every_value_from_it_with_one_warning(string damage, byte[]? content)
    {
        File.WriteAllText(PrefsPath + ".prev", GoodCopy);
        if (content is not null) File.WriteAllBytes(PrefsPath, content);

        var store = new KeyValueStore(PrefsPath, _log);

        Assert.True((2, 3100, "p1") == (store.GetInt("GameTime"), store.GetInt("NumShell"), store.GetString("Id")), damage);
        Assert.Contains(PrefsPath, Assert.Single(_log.RecentLines));
        // When the file is gone there is nothing to set aside, so no backup may appear.
        Assert.Equal(content is not null, File.Exists(PrefsPath + ".corrupt.1"));
        // Mending rewrites the main file but must not push the damaged content into ".prev", which
        // is the only good copy at that moment.
        Assert.Equal(GoodCopy, File.ReadAllText(PrefsPath + ".prev"));
        var reopened = new KeyValueStore(PrefsPath, _log);
        Assert.Equal(3100, reopened.GetInt("NumShell"));
        Assert.Single(_log.RecentLines);
    }

    // Both generations hurt: whatever still reads is kept, and the player hears of it once.
    [Theory]
    [InlineData("{}", "")]
    [InlineData("{\"ints\":{\"NumShell\":3100},\"strings\":{}}", "{\"ints\":{\"Num")]
    [InlineData(null, "")]
    public void A_damaged_previous_copy_is_one_warning_whatever_the_file_holds(string? file, string previous)
    {
        // A null row leaves the main file out, so only the damaged previous copy exists.
        if (file is not null) File.WriteAllText(PrefsPath, file);
        File.WriteAllText(PrefsPath + ".prev", previous);

        var store = new KeyValueStore(PrefsPath, _log);

        // Only the second row has a readable 3100; in the others the key is absent and GetInt
        // gives 0.
        Assert.Equal(file?.Contains("3100") == true ? 3100 : 0, store.GetInt("NumShell"));
        Assert.Contains(PrefsPath, Assert.Single(_log.RecentLines));
    }

    [Fact]
    public void A_reset_takes_the_previous_copy_with_it_so_a_lost_file_cannot_bring_the_old_values_back()
    {
        var store = new KeyValueStore(PrefsPath, _log);
        // Two writes are needed: the second moves 3100 into ".prev", which gives DeleteAll a
        // previous copy to clear.
        store.SetInt("NumShell", 3100);
        store.SetInt("NumShell", 3000);

        store.DeleteAll();
        // With the main file gone, a surviving ".prev" would be the only source, and the next
        // store would restore from it.
        File.Delete(PrefsPath);

        Assert.False(new KeyValueStore(PrefsPath, _log).HasKey("NumShell"));
        Assert.Empty(_log.RecentLines);
    }

    [Fact]
    public void Byte_order_mark_is_accepted()
    {
        // The document has no "strings" section, and without a ".prev" to compare with, that alone
        // is not damage.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"ints\":{\"Coins\":40}}"u8]);

        Assert.Equal(40, new KeyValueStore(PrefsPath, _log).GetInt("Coins"));
        Assert.Empty(_log.RecentLines);
    }

    [Fact]
    public void Failed_write_keeps_values_in_memory_and_the_old_file()
    {
        // The temporary name beside this file exceeds the file-name limit, so every save
        // fails even for root, while the existing file stays readable.
        string path = _temp.File(new string('k', 250));
        // A name of 250 characters fits the usual limit of 255, but with ".tmp-" and 32 digits
        // added it would be 287.
        File.WriteAllText(path, "{\"ints\":{\"Coins\":10}}");
        byte[] before = File.ReadAllBytes(path);
        var store = new KeyValueStore(path, _log);

        store.SetInt("Coins", 11);

        Assert.Equal(11, store.GetInt("Coins"));
        // The new value is written to the temporary name first, so a failure there leaves the
        // target's bytes unchanged.
        Assert.Equal(before, File.ReadAllBytes(path));
        string warning = Assert.Single(_log.RecentLines);
        Assert.Contains(path, warning);
        // The failed save may leave neither a temporary file nor a ".prev" behind.
        Assert.Empty(_temp.EntriesExcept(Path.GetFileName(path)));
    }
}
