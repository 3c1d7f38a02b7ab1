/*
 * A data folder may have one holder at a time, marked by a locked file inside it, and these tests
 * follow that lock through its life. TryAcquire answers with a result and, on success, an object
 * that holds the lock until it is disposed. IsInPlace tells whether that object's file is still
 * the one at the path, and Retake tries to get the lock back after the file was lost. Put prepares
 * the unusual things that may stand where the lock file belongs.
 */
using System.Runtime.InteropServices;
using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private string Folder => _temp.File("salvo");

    private string LockFile => Path.Combine(Folder, DataFolderLock.FileName);

    [Fact]
    public void A_held_folder_refuses_a_second_holder_until_the_first_lets_go()
    {
        // Neither of the two folders exists yet, so acquiring has to create both.
        string folder = Path.Combine(_temp.Path, "fresh", "salvo");

        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(folder, out var first));
        // The second attempt comes from the same process and is still refused, so the lock belongs
        // to the object and not to the process.
        Assert.Equal(DataFolderLockResult.HeldElsewhere, DataFolderLock.TryAcquire(folder, out var second));
        Assert.Null(second);

        first!.Dispose();
        // The lock file stays behind; only the held lock counts.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(folder, out var third));
        // A regular lock file left by an earlier holder is used again and not reported as
        // replaced.
        Assert.Null(third!.Replaced);
        third.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_is_unusable_not_taken()
    {
        // A regular file where the folder should be stops every writer, root included.
        string blocker = _temp.File("not-a-folder");
        File.WriteAllText(blocker, "x");

        // The result must differ from HeldElsewhere, because no other holder exists and waiting
        // for one would not help.
        Assert.Equal(DataFolderLockResult.Unusable, DataFolderLock.TryAcquire(blocker, out var held));
        Assert.Null(held);
        Assert.Equal(DataFolderLockResult.Unusable, DataFolderLock.TryAcquire(Path.Combine(blocker, "inside"), out _));
    }

    [Theory]
    [InlineData("looping link", "a symbolic link")]
    [InlineData("dangling link", "a symbolic link")]
    [InlineData("link to a file", "a symbolic link")]
    [InlineData("link to a folder", "a symbolic link")]
    [InlineData("empty folder", "a folder")]
    [InlineData("pipe", "a special file")]
    public void Something_else_in_place_of_the_lock_file_is_replaced_by_a_regular_lock_file(string standing, string described)
    {
        string elsewhere = _temp.File("elsewhere");
        Directory.CreateDirectory(Folder);
        Put(standing, elsewhere);

        // A plain open would follow a link, or wait at a pipe for its other end, so what stands
        // there must be recognised first.
        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(Folder, out var held));
        using (held)
        {
            Assert.Equal($"'{LockFile}' was {described}, not the game's lock file; replaced it with a new one.", held!.Replaced);
            // A regular file has no link target, so null shows that the link itself is gone.
            Assert.Null(new FileInfo(LockFile).LinkTarget);
            Assert.True(File.Exists(LockFile));
            // Only the link went: what it led to is as it was, or still missing.
            Assert.Equal(standing == "link to a file", File.Exists(elsewhere) && File.ReadAllText(elsewhere) == "not a lock");
            // A folder at that path exists only in the case that made one; it must survive the
            // removal of the link to it.
            Assert.Equal(standing == "link to a folder", Directory.Exists(elsewhere));
            Assert.Equal(DataFolderLockResult.HeldElsewhere, DataFolderLock.TryAcquire(Folder, out _));
        }
    }

    [Fact]
    public void A_folder_with_something_in_it_in_place_of_the_lock_file_stays_and_the_lock_is_unusable()
    {
        // This creates the data folder as well, as the parent of the folder standing in for the
        // lock file.
        Directory.CreateDirectory(LockFile);
        File.WriteAllText(Path.Combine(LockFile, "keep"), "x");

        Assert.Equal(DataFolderLockResult.Unusable, DataFolderLock.TryAcquire(Folder, out _));
        // Only an empty folder may be replaced, since removing this one would destroy what it
        // contains.
        Assert.True(File.Exists(Path.Combine(LockFile, "keep")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lock_whose_file_went_away_notices_and_takes_it_again(bool wholeFolder)
    {
        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(Folder, out var held));
        using (held)
        {
            // This must hold before the deletion, or the false result after it would prove
            // nothing.
            Assert.True(held!.IsInPlace());
            if (wholeFolder) Directory.Delete(Folder, recursive: true);
            else File.Delete(LockFile);
            Assert.False(held.IsInPlace());

            Assert.Equal(DataFolderLockResult.Acquired, held.Retake());
            Assert.True(held.IsInPlace());
            // Retake must leave a real lock behind, not just a new file: others are refused again.
            Assert.Equal(DataFolderLockResult.HeldElsewhere, DataFolderLock.TryAcquire(Folder, out _));
        }

        // Disposing must also let go of the lock taken by Retake, not only of the first one.
        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(Folder, out var next));
        next!.Dispose();
    }

    [Fact]
    public void A_lock_whose_folder_another_copy_took_meanwhile_is_not_taken_back()
    {
        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(Folder, out var first));
        using (first)
        {
            // Taken a while ago, as a game that has been running is.
            File.SetLastWriteTimeUtc(LockFile, DateTime.UtcNow.AddMinutes(-5));
            Directory.Delete(Folder, recursive: true);
            // The first object still exists, but its lock is on a deleted file, so the new file at
            // the same path is free to be locked.
            Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(Folder, out var second));
            using (second)
            {
                Assert.False(first!.IsInPlace());
                // Retaking by force would give the folder two holders. The first is refused, and
                // the check below shows that the second keeps its place.
                Assert.Equal(DataFolderLockResult.HeldElsewhere, first.Retake());
                Assert.True(second!.IsInPlace());
            }
        }
    }

    private void Put(string standing, string elsewhere)
    {
        switch (standing)
        {
            case "looping link":
                // The link names itself, so following it never arrives at a file.
                File.CreateSymbolicLink(LockFile, LockFile);
                break;
            case "dangling link":
                // Nothing is created at the other path, so the link leads nowhere.
                File.CreateSymbolicLink(LockFile, elsewhere);
                break;
            case "link to a file":
                File.WriteAllText(elsewhere, "not a lock");
                File.CreateSymbolicLink(LockFile, elsewhere);
                break;
            case "link to a folder":
                Directory.CreateDirectory(elsewhere);
                Directory.CreateSymbolicLink(LockFile, elsewhere);
                break;
            case "empty folder":
                Directory.CreateDirectory(LockFile);
                break;
            case "pipe":
                // The mode is read as octal: 644 gives 420, which lets the owner write and
                // everyone read. A result other than 0 means no pipe was made, and the case would
                // test nothing.
                Assert.Equal(0, MakePipe(LockFile, Convert.ToUInt32("644", 8)));
                break;
        }
    }

    /// <summary>
    /// The library is looked up at the first call, so only the pipe case needs a system that has
    /// it.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
