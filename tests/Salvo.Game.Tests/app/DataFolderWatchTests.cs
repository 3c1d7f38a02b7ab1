/*
 * Runs a headless game on a locked scratch folder, deletes that folder under it and steps past one
 * check of the folder watch. If nobody took the folder, the game must make it again, lock it and
 * write its state back. If another lock holder took it first, the game must stop writing and show
 * a notice. The constructor takes the lock before the host exists and leaves one change in memory
 * and one on disk, which the tests later look for.
 */
using Salvo.Game.App;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Hosting;
using Salvo.Platform.Json;
using Salvo.Platform.Logging;
using Salvo.Platform.Rendering;
using Salvo.Platform.Storage;

namespace Salvo.Game.Tests.App;

/// <summary>The running game and its data folder's lock: a folder deleted under it comes back whole, one another copy took meanwhile is left to that copy.</summary>
public sealed class DataFolderWatchTests : IDisposable
{
    /// <summary>
    /// The margin of a tenth of a second makes sure that one check falls within the stepped time.
    /// </summary>
    private const float PastOneCheck = (float)DataFolderWatch.CheckSeconds + 0.1f;

    private readonly Scratch scratch = new();
    private readonly DataFolderLock held;
    private readonly HeadlessHost host;

    public DataFolderWatchTests()
    {
        // The lock comes first because the engine options are built from it, as the next lines
        // show.
        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(Folder, out var taken));
        held = taken!;
        var options = new LaunchOptions { Headless = true, DataDir = Folder };
        host = new HeadlessHost(GameLaunch.EngineOptionsFor(options, options.Width, options.Height, held) with { LogToConsole = false });
        GameLaunch.Boot(host.Engine, options, TextWriter.Null);
        // Frames have to run before the game's manager and its save data can be used below.
        host.Step(2);
        // Changed in memory only: nothing but a write-back puts it on disk.
        GameManager.Instance.LevelSaveData!.levelSaveDatas[0].score = 1234;
        // Written through at once, so gone with the folder.
        host.Engine.Preferences.SetInt(SetInfo.NumShell, 777);
    }

    private string Folder => scratch.File("save");

    private string Saved(string name) => Path.Combine(Folder, name);

    /// <summary>
    /// The host goes before the lock, so whatever it does while closing happens with the folder
    /// still held.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        held.Dispose();
        scratch.Dispose();
    }

    [Fact]
    public void A_deleted_folder_is_made_again_locked_and_written_back_within_a_second()
    {
        Directory.Delete(Folder, recursive: true);
        host.StepSeconds(PastOneCheck);

        Assert.True(held.IsInPlace());
        // A second attempt to take the lock must fail, which proves that the new folder has a lock
        // in force and not merely a file of that name.
        Assert.Equal(DataFolderLockResult.HeldElsewhere, DataFolderLock.TryAcquire(Folder, out _));
        // A new store reads the value from disk; the running game's own store would answer 777
        // from memory even if nothing had been written.
        Assert.Equal(777, new KeyValueStore(Saved("preferences.json"), new Logger(null, false)).GetInt(SetInfo.NumShell));
        var progress = JsonRecords.Parse<GameSaveData>(File.ReadAllText(Saved(GameManager.ProgressFile)), out _)!;
        // This score existed in memory alone, so finding it shows that the game saved its current
        // state and did not merely recreate the folder.
        Assert.Equal(1234, progress.levelSaveDatas[0].score);
        Assert.True(File.Exists(Saved(GameManager.SkinFile)));
        Assert.True(File.Exists(Saved(GameManager.SettingsFile)));
        Assert.Equal(1, Lines("was removed while the game ran"));
        Assert.True(host.Engine.Folders.IsWritable);
    }

    [Fact]
    public void A_folder_another_copy_took_after_it_was_deleted_is_no_longer_written()
    {
        // Taken a while ago, as a game that has been running is.
        File.SetLastWriteTimeUtc(Saved(DataFolderLock.FileName), DateTime.UtcNow.AddMinutes(-5));
        Directory.Delete(Folder, recursive: true);
        // The take-over succeeds because deleting the folder removed the lock file with it,
        // although the game still holds its old lock.
        Assert.Equal(DataFolderLockResult.Acquired, DataFolderLock.TryAcquire(Folder, out var other));
        using (other)
        {
            host.StepSeconds(PastOneCheck);

            Assert.False(host.Engine.Folders.IsWritable);
            Assert.Equal(1, Lines("Another copy of the game took the data folder"));
            Assert.True(host.Engine.FindObject(SaveWarningNotice.Name) is { ActiveInHierarchy: true });
            host.Engine.MakeCurrent();
            // A preference changed after the take-over stays with this copy too.
            host.Engine.Preferences.SetInt(SetInfo.NumShell, 5);
            // Quitting is another moment at which a game could save. The folder is new and belongs
            // to the other holder, so any of these files found in it would have come from this
            // game.
            host.Engine.Quit();
            foreach (string file in new[] { "preferences.json", GameManager.ProgressFile, GameManager.SkinFile, GameManager.SettingsFile })
                Assert.False(File.Exists(Saved(file)), file);
            // The game's exit must not remove or replace the other holder's lock.
            Assert.True(other!.IsInPlace());
        }
    }

    private int Lines(string text) => host.Engine.Logger.RecentLines.Count(line => line.Contains(text, StringComparison.Ordinal));
}
