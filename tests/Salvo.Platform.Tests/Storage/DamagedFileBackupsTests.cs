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

        Assert.Equal(new[] { 8, 9, 10, 11, 12 }.Select(n => SavePath + ".corrupt." + n), DamagedFileBackups.Of(SavePath).OrderBy(p => int.Parse(p[(p.LastIndexOf('.') + 1)..])));
        Assert.Equal("bad 12", File.ReadAllText(SavePath + ".corrupt.12"));
        Assert.True(File.Exists(SavePath + ".corrupt.x"));
        Assert.False(File.Exists(SavePath));
        Assert.Null(DamagedFileBackups.Keep(SavePath));
    }
}
