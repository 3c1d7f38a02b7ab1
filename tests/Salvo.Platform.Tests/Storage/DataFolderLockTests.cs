using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_held_folder_refuses_a_second_holder_until_the_first_lets_go()
    {
        string folder = Path.Combine(_temp.Path, "fresh", "salvo");

        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(folder, out var first));
        Assert.Equal(DataFolderLockResult.HeldElsewhere, DataFolderLock.TryAcquire(folder, out var second));
        Assert.Null(second);

        first!.Dispose();
        // The lock file stays behind; only the held lock counts.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(folder, out var third));
        third!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_is_unusable_not_taken()
    {
        // A regular file where the folder should be stops every writer, root included.
        string blocker = _temp.File("not-a-folder");
        File.WriteAllText(blocker, "x");

        Assert.Equal(DataFolderLockResult.Unusable, DataFolderLock.TryAcquire(blocker, out var held));
        Assert.Null(held);
        Assert.Equal(DataFolderLockResult.Unusable, DataFolderLock.TryAcquire(Path.Combine(blocker, "inside"), out _));
    }
}
