using Salvo.Platform.Logging;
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
        string expected = usesXdg
            ? Path.Combine(xdg!, "salvo")
            : Path.Combine("/home/p", ".local", "share", "salvo");

        Assert.Equal(expected, DataFolders.LinuxWritableRoot(xdg, "/home/p"));
    }

    [Fact]
    public void Paths_join_with_a_single_slash()
    {
        var folders = new DataFolders("/game/data/", "/home/p/salvo");

        Assert.Equal("/game/data/levels/1.json", folders.PackagedPath("levels/1.json"));
        Assert.Equal("/home/p/salvo/prefs.json", folders.WritablePath("prefs.json"));
    }

    [Fact]
    public void EnsureWritable_creates_the_folder()
    {
        var folders = new DataFolders(_temp.Path, Path.Combine(_temp.Path, "user", "salvo"));
        using var log = new Logger(null, toConsole: false);

        Assert.True(folders.EnsureWritable(log));
        Assert.True(Directory.Exists(folders.WritableRoot));
        Assert.Empty(log.RecentLines);
    }

    [Fact]
    public void EnsureWritable_reports_a_file_in_the_way()
    {
        string blocker = _temp.File("blocker");
        File.WriteAllText(blocker, "");
        var folders = new DataFolders(_temp.Path, Path.Combine(blocker, "salvo"));
        using var log = new Logger(null, toConsole: false);

        Assert.False(folders.EnsureWritable(log));
        Assert.Contains(folders.WritableRoot, Assert.Single(log.RecentLines));
    }
}
