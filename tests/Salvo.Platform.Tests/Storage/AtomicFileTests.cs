using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Replaces_existing_file_and_creates_missing_folders()
    {
        string path = Path.Combine(_temp.Path, "a", "b", "prefs.json");

        Assert.True(AtomicFile.TryWriteAllText(path, "first", out _));
        Assert.True(AtomicFile.TryWriteAllText(path, "zweite ✓", out string? error));

        Assert.Null(error);
        // No byte order mark: other tools and the loader read the file as plain UTF-8.
        Assert.Equal("zweite ✓"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp-*"));
    }

    [Fact]
    public void Failed_rename_leaves_the_target_and_no_temporary_file()
    {
        // A folder in the target's place makes the final rename fail after the data was written.
        string target = _temp.File("save.dat");
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "inside.txt"), "keep");

        bool written = AtomicFile.TryWriteAllBytes(target, [1, 2, 3], out string? error);

        Assert.False(written);
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Equal("keep", File.ReadAllText(Path.Combine(target, "inside.txt")));
        Assert.Empty(_temp.EntriesExcept("save.dat"));
    }

    [Fact]
    public void Failed_temporary_write_keeps_the_good_file()
    {
        // The name fits the file-name limit but the temporary name beside it does not,
        // so the write fails even for root while a good file sits at the target.
        string target = _temp.File(new string('p', 250));
        File.WriteAllText(target, "good");

        bool written = AtomicFile.TryWriteAllText(target, "new", out string? error);

        Assert.False(written);
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Equal("good", File.ReadAllText(target));
        Assert.Empty(_temp.EntriesExcept(Path.GetFileName(target)));
    }
}
