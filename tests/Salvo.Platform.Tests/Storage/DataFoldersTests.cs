/*
 * Checks how DataFolders picks its Linux root, joins paths and prepares its writable folder. The
 * root and join tests use fixed strings and touch no disk, while the preparation tests work in a
 * temporary folder that Dispose removes. PrepareWritable returns null on success or a problem
 * text, and IsWritable is read after it because that call settles the answer.
 */
using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class DataFoldersTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("/data/xdg", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("relative/dir", false)]
    public void Linux_root_follows_xdg_data_home_only_when_absolute(string? xdg, bool usesXdg)
    {
        // The null-forgiving mark holds because usesXdg is true only in the row that gives a path.
        string expected = usesXdg
            ? Path.Combine(xdg!, "salvo")
            : Path.Combine("/home/p", ".local", "share", "salvo");

        Assert.Equal(expected, DataFolders.LinuxWritableRoot(xdg, "/home/p"));
    }

    [Fact]
    public void Paths_join_with_a_single_slash()
    {
        // One root ends in a slash and the other does not, so both kinds of join are covered.
        var folders = new DataFolders("/game/data/", "/home/p/salvo");

        Assert.Equal("/game/data/levels/1.json", folders.PackagedPath("levels/1.json"));
        Assert.Equal("/home/p/salvo/prefs.json", folders.WritablePath("prefs.json"));
    }

    [Fact]
    public void Preparing_creates_the_folder_and_leaves_nothing_in_it()
    {
        // The parent "user" does not exist yet, so two levels have to be made.
        var folders = new DataFolders(_temp.Path, Path.Combine(_temp.Path, "user", "salvo"));

        Assert.Null(folders.PrepareWritable());
        Assert.True(folders.IsWritable);
        Assert.True(Directory.Exists(folders.WritableRoot));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folders.WritableRoot));
    }

    // A regular file where a folder is needed stops every writer, root included.
    [Theory]
    [InlineData("blocker/salvo")]
    [InlineData("blocker")]
    public void A_folder_that_cannot_be_made_is_reported_once_and_turns_the_folders_read_only(string writable)
    {
        // With "blocker/salvo" the file stands in the parent's place, with "blocker" in that of
        // the folder itself.
        File.WriteAllText(_temp.File("blocker"), "");
        var folders = new DataFolders(_temp.Path, Path.Combine(_temp.Path, writable));

        string? problem = folders.PrepareWritable();

        Assert.NotNull(problem);
        Assert.Contains(folders.WritableRoot, problem);
        Assert.Contains("without saving", problem);
        Assert.False(folders.IsWritable);
    }
}
