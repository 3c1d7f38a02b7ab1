/*
 * Damaged files are kept beside the original under numbered names, and these tests fix how the
 * numbers grow, which backups are dropped and what happens when the path holds no regular file.
 * Each test works in its own temporary folder, removed by Dispose.
 */
using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class DamagedFileBackupsTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string SavePath => _temp.File("save.txt");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Backups_are_numbered_past_the_highest_kept_and_pruned_by_number_not_by_name()
    {
        foreach (int n in new[] { 2, 8, 9 }) File.WriteAllText(SavePath + ".corrupt." + n, "old " + n);
        File.WriteAllText(SavePath + ".corrupt.x", "not a backup");

        for (int k = 10; k <= 12; k++)
        {
            File.WriteAllText(SavePath, "bad " + k);
            Assert.Equal(SavePath + ".corrupt." + k, DamagedFileBackups.Keep(SavePath));
        }

        // Six numbered backups would exist by now, and the lowest, 2, is gone. Pruning by name
        // would have dropped 10 first, since "10" sorts before "2".
        Assert.Equal(new[] { 8, 9, 10, 11, 12 }.Select(n => SavePath + ".corrupt." + n), DamagedFileBackups.Of(SavePath).OrderBy(p => int.Parse(p[(p.LastIndexOf('.') + 1)..])));
        Assert.Equal("bad 12", File.ReadAllText(SavePath + ".corrupt.12"));
        Assert.True(File.Exists(SavePath + ".corrupt.x"));
        // The original stays until its mended copy replaces it: a kill in between loses nothing.
        Assert.Equal("bad 12", File.ReadAllText(SavePath));
        File.Delete(SavePath);
        Assert.Null(DamagedFileBackups.Keep(SavePath));
    }

    [Fact]
    public void A_folder_or_a_link_in_place_of_a_file_is_moved_aside_unread()
    {
        Directory.CreateDirectory(SavePath);
        Assert.Equal(SavePath + ".corrupt.1", DamagedFileBackups.Keep(SavePath));
        Assert.True(Directory.Exists(SavePath + ".corrupt.1"));

        if (OperatingSystem.IsWindows()) return;
        // Reading this device never ends, so the test could not finish if the link were followed
        // and its content copied.
        File.CreateSymbolicLink(SavePath, "/dev/zero");
        Assert.Equal(SavePath + ".corrupt.2", DamagedFileBackups.Keep(SavePath));
        Assert.False(Path.Exists(SavePath));
        // The backup is the link itself, still pointing where it did.
        Assert.Equal("/dev/zero", new FileInfo(SavePath + ".corrupt.2").LinkTarget);
    }
}
